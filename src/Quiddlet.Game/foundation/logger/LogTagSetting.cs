namespace Zandrel.Logger.Settings;

/// <summary>The tag filters of all three severities, as a settings editor holds them.</summary>
public sealed record LogTagSetting(SeveritySettings Debug, SeveritySettings Info, SeveritySettings Error);
