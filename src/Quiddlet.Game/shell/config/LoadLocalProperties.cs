/*
 * Reads the optional properties resource, parses it with Properties and hands the result to
 * LocalProperties, where QdxSettings looks first. Settings read before this step has run don't see
 * the overrides.
 */
using Zandrel.Core.Analytics;

namespace Zandrel.Core.Settings;

public sealed class LoadLocalProperties
{
    private const string ResourceName = "Data/local.properties";

    /// <summary>
    /// A failure in Load, such as the FormatException for an unclosed quotation, arrives as an
    /// InitializationException that names this step.
    /// </summary>
    public IObservable<Unit> Execute() =>
        CreateObservable.FromAction(Load).SelectError(error => new InitializationException("LoadLocalProperties", error));

    private static void Load()
    {
        Log.Info("Load Local Properties");
        // A build without the resource is a normal case: nothing is set, and settings come from
        // the asset.
        if (Resources.LoadText(ResourceName) is not { } text)
        {
            Log.Info($"File {ResourceName} not found");
            return;
        }

        var properties = new Properties();
        properties.Load(new StringReader(text));
        LocalProperties.SetProperties(properties);
    }
}
