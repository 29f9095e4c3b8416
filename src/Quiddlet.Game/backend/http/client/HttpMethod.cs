/*
 * Names the verbs a request can carry; Get is the enum's zero value.
 */
namespace Zandrel.Web.Client.Methods;

public enum HttpMethod { Get, Delete, Post, Put, Patch }
