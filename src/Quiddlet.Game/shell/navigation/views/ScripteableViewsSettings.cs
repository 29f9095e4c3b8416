using ViewNavigator.Domain;

namespace ViewNavigator.Infrastructure.Services;

/// <summary>A view's name and the function that builds it.</summary>
public sealed record ViewSetting(string ViewName, Func<View> ViewTemplate);

/// <summary>A list of named view templates; where a name is listed twice, the first holds.</summary>
public sealed class ScripteableViewsSettings(IEnumerable<ViewSetting> settings)
{
    private readonly List<ViewSetting> _settings = [.. settings];

    public IReadOnlyList<ViewSetting> Settings => _settings;

    public void Add(ViewSetting setting) => _settings.Add(setting);

    public Func<View>? Find(string viewName) => _settings.Find(setting => setting.ViewName == viewName)?.ViewTemplate;
}
