/*
 * Defines the notification exceptions: invalid data, which can carry its cause, and failed push
 * registration.
 */
namespace Zandrel.Notifications.Domain.Errors;

public sealed class InvalidNotificationData(string message, Exception? innerException = null) : Exception(message, innerException);

public sealed class PushNotificationRegistrationException(string message) : Exception(message);
