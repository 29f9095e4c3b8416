/*
 * Shows and hides the loader by switching its object on and off, so one instance serves
 * repeatedly.
 */
using Zandrel.Brimlo.Scripts.Domain;

namespace Zandrel.Brimlo.Scripts.View;

public sealed class EngineAdLoader : Component, AdLoader
{
    public static EngineAdLoader Instantiate() => AdTemplates.Loader().OnAdLayer();

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);
}
