/*
 * Reports a login refused for invalid credentials, under one fixed message.
 */
namespace PlatformLogin.Login.Domain;

public sealed class UnauthorizedException() : Exception("Invalid Credentials");
