/*
 * Checks the translator from parsing to the announced change of language. Most tests build one
 * from text in memory through Over, with a selected and a fallback file, and compare what a lookup
 * returns. The tests about the stored language and the announcement go through the translator
 * service instead, and need a running host for the device, the preferences and the files.
 */
using System.Globalization;
using Zandrel.EngineTranslationClient;
using Zandrel.Translation;

namespace Quiddlet.Game.Tests.Shell;

public sealed class TranslatorTests
{
    private static Translator Over(string selected, string fallback = "") => TranslatorFactory.Create(selected, fallback, "");

    /// <summary>
    /// In the comma format, the text starts after the first comma and keeps later ones. In the
    /// semicolon format, a line without a semicolon continues the text above it, and empty lines
    /// are dropped. Lookups ignore case and the TID_ prefix, then try the fallback, and at last
    /// give back the id in upper case.
    /// </summary>
    [Theory]
    [InlineData("hello,Hi, you", "tid_HELLO", "Hi, you")]
    [InlineData("hello,\"\"Hi\"\"", "hello", "Hi")]
    [InlineData("other,x", "TID_hello", "Fallback")]
    [InlineData("other,x", "tid_nope", "TID_NOPE")]
    [InlineData("TID ID;es\nTID_a;one;ignored\n\ntwo\r\nthree", "tid_a", "one\ntwo\nthree")]
    [InlineData("TID ID;es\n\"TID_a\";\"quoted\"", "tid_a", "quoted")]
    [InlineData("TID ID;es\r\nTID_a;one", "tid_a", "TID_A")]
    public void Both_formats_are_read_over_the_fallback(string file, string id, string expected) =>
        Assert.Equal(expected, Over(file, "hello,Fallback").Translate(id));

    /// <summary>
    /// The error comes from creating the translator, before any text is asked for.
    /// </summary>
    [Theory]
    [InlineData("TID ID;es\nTID_a")]
    [InlineData("x,{\"\"one\"\":\"\"a\"\",\"\"few\"\":\"\"b\"\"}")]
    [InlineData("x,{not, json}")]
    public void A_malformed_file_is_refused(string file) => Assert.Throws<FormatException>(() => Over(file));

    /// <summary>
    /// Only 1 takes the "one" form here. Zero takes "other", where the count fills @%1.
    /// </summary>
    [Theory]
    [InlineData(1, "1 coin")]
    [InlineData(0, "0 coins")]
    public void Plurals_follow_the_count(int count, string expected) => Assert.Equal(
        expected, Over("x,\"{\"\"one\"\":\"\"1 coin\"\",\"\"other\"\":\"\"@%1 coins\"\"}\"").TranslateSingularOrPlural("TID_X", count));

    /// <summary>
    /// Positions start at 1, and names must match in case. Positions without a value, 0 and a
    /// number too large for an int stay as written. Inner placeholders are filled first: {id} gives
    /// 7, {#TID_X_7} then takes the text of x_7, and that becomes "a for Ana". A filled-in value is
    /// not searched again, so the one of "sly" appears unchanged.
    /// </summary>
    [Theory]
    [InlineData("@%2 and @%1", "b and a")]
    [InlineData("@%3 @%0 @%99999999999 {Name} {#nope} {#TID_X_{nope}}.", "@%3 @%0 @%99999999999 {Name} {#nope} {#TID_X_{nope}}.")]
    [InlineData("See {#TID_X_{id}}", "See a for Ana")]
    [InlineData("Hi {sly}", "Hi {#x_7} @%1 {name}")]
    public void Placeholders_are_filled_or_left_as_written(string text, string expected)
    {
        var values = MixedParamsBuilder.NewInstance().SetPositionalValues("a", "b")
            .SetNamedValue("name", "Ana").SetNamedValue("id", "7").SetNamedValue("sly", "{#x_7} @%1 {name}");

        // The doubled braces put a literal {name} into the file.
        Assert.Equal(expected, Over($"text,{text}\nx_7,@%1 for {{name}}").TranslateByName("text", values.Build()));
    }

    [Fact]
    public void A_name_with_markup_takes_as_much_room_in_a_rich_label_as_in_a_plain_one()
    {
        const string name = "<b>A&lt;</b>";
        using var host = new HeadlessHost();

        var rich = new Label { Rich = true, Text = Over("text,@%1").TranslateByPosition("text", name) };

        // Equal widths show that the tags and the entity in the name are drawn as letters, not
        // read as markup.
        Assert.Equal(Width(new Label { Text = name }), Width(rich));

        static float Width(Label label) => new SceneObject("Label").With(label).PreferredSize(Axis.Horizontal);
    }

    /// <summary>
    /// The text holds itself 50 times, so each level of unlimited filling would multiply it by 50:
    /// the third would already make 125,000 copies.
    /// </summary>
    [Fact]
    public void A_text_that_names_itself_stays_bounded() =>
        Assert.InRange(Over($"x,{string.Concat(Enumerable.Repeat("{#x}", 50))}").TranslateByPosition("x").Length, 1, 20_000);

    /// <summary>
    /// Without a stored choice the device decides, and English stands in for a language the game
    /// lacks. A stored value that is no language of the game is passed over.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", null, "fr")]
    [InlineData("ru-RU", null, "en")]
    [InlineData("fr-FR", "it", "it")]
    [InlineData("fr-FR", "../config", "fr")]
    public void The_stored_language_wins_over_the_device_if_the_game_has_it(string locale, string? stored, string expected)
    {
        using var host = new HeadlessHost();
        host.Device.Locale = CultureInfo.GetCultureInfo(locale);
        if (stored is not null) App.Prefs.SetString("language", stored);

        Assert.Equal(expected, ServiceProvider.TranslatorService().GetLanguage());
    }

    [Fact]
    public void A_change_of_language_is_announced_once_the_new_texts_are_in()
    {
        using var host = new HeadlessHost();
        List<string> heard = [];
        // The handler translates at the moment it hears of the change, so "Abbrechen" proves that
        // the German texts were already loaded.
        EventsProvider.EventObservable().OfType<LanguageChangedEvent>()
            .Subscribe(change => heard.Add($"{change.Language} {TranslatorProvider.GetTranslator().Translate("TID_cancel")}"));

        // Only the step from English to German is a change; setting the language already in use
        // announces nothing.
        foreach (var language in (string[])["en", "de", "de"]) ServiceProvider.TranslatorService().SetLanguage(language);

        Assert.Equal(["de Abbrechen"], heard);
    }
}
