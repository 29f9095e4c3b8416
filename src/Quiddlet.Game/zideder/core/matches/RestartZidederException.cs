namespace Zideder.Core;

/// <summary>A turn couldn't be uploaded, and only a reload brings the game back in step with the backend.</summary>
public sealed class RestartZidederException(Exception failure) : Exception(failure.Message, failure);
