/*
 * Forwards each request unchanged to the provider it was created with, which decides whether a
 * dialog appears.
 */
using Zandrel.AppRater.Configuration;
using Zandrel.AppRater.Domain.Providers;

namespace Zandrel.AppRater.Domain.Actions;

public sealed class ShowAppRater(IAppRaterProvider provider)
{
    public static ShowAppRater CreateWith(IAppRaterProvider provider) => new(provider);

    public void With(AppRaterData data) => provider.ShowWith(data);
}
