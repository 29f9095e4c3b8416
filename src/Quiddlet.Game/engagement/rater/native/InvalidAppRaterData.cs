/*
 * Signals that AppRater.Show was called without preset texts.
 */
namespace Zandrel.AppRater.Domain.Errors;

public sealed class InvalidAppRaterData() : Exception("You attempt to show AppRater with null data information.");
