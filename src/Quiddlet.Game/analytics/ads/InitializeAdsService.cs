using Zandrel.Core.Ads.Domain;
using Zandrel.Core.MainApplication.Actions;

namespace Zandrel.Core.Ads.Actions;

public sealed class InitializeAdsService(IAdsService adsService) : IInitializable
{
    public void Initialize() => adsService.Initialize();
}
