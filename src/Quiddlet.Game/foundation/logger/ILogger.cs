using System.Runtime.CompilerServices;

namespace Zandrel.Logger;

/// <summary>
/// Tags each line with its caller's class and source line unless given a tag. The compiler fills in the line, so a
/// facade passes on its own caller's, and no symbol file is read for it.
/// </summary>
public interface ILogger
{
    void Debug(string message, [CallerLineNumber] int line = 0);

    void Debug(string tag, string message, [CallerLineNumber] int line = 0);

    void Info(string message, [CallerLineNumber] int line = 0);

    void Info(string tag, string message, [CallerLineNumber] int line = 0);

    void Error(string message, [CallerLineNumber] int line = 0);

    void Error(string tag, string message, [CallerLineNumber] int line = 0);
}
