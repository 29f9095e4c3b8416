/*
 * Writes a translated text to the label from values given by name, as MixedParams or by position.
 * Neither the values nor the key are kept, so after a change of language the caller has to refresh
 * again with the values.
 */
using Zandrel.Translation;

namespace Zandrel.EngineTranslationClient;

/// <summary>Shows a text with placeholders once its screen supplies the values.</summary>
public class ParameterizedLocalizedText : LocalizedTextBehaviour
{
    public void RefreshByName(Map<string, object> values) => RefreshByNameWithKey(Tid, values);

    public void RefreshWith(MixedParams values) => RefreshWithParamsAndKey(Tid, values);

    public void RefreshByPosition(params object?[] values) => RefreshByPositionWithKey(Tid, values);

    /// <summary>
    /// The key counts for this call only: Tid stays as it was, and a later RefreshByName uses that
    /// again.
    /// </summary>
    public void RefreshByNameWithKey(string key, Map<string, object> values) => TextComponent.Text = GetLocalizedTextByNameWithKey(key, values);

    public void RefreshWithParamsAndKey(string key, MixedParams values) => TextComponent.Text = GetLocalizedTextWithParamsAndKey(key, values);

    public void RefreshByPositionWithKey(string key, params object?[] values) =>
        TextComponent.Text = GetLocalizedTextByPositionWithKey(key, values);
}

public sealed class ParameterizedLocalizedRichText : ParameterizedLocalizedText;
