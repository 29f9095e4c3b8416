/*
 * Records the chosen sources of friends, which GetFriends reads when it gathers providers. The
 * constructor is private, so an instance comes from the builder, whose Build checks the choice.
 */
namespace Zandrel.Friends.Domain;

/// <summary>Which sources of friends the game asks for.</summary>
public sealed class ProviderConfigurations
{
    private ProviderConfigurations(bool withApplicationFriends, IFacebookConfigurationService? facebookConfigurationService) =>
        (WithApplicationFriends, FacebookConfigurationService) = (withApplicationFriends, facebookConfigurationService);

    public bool WithApplicationFriends { get; }

    public bool WithFacebookFriends => FacebookConfigurationService is not null;

    public IFacebookConfigurationService? FacebookConfigurationService { get; }

    public sealed class Builder
    {
        private bool _withApplicationFriends;
        private bool _withFacebookFriends;
        private IFacebookConfigurationService? _facebook;

        public Builder WithApplicationFriends()
        {
            _withApplicationFriends = true;
            return this;
        }

        /// <summary>
        /// Remembers the wish apart from the service, so that Build can tell a null service from
        /// one never asked for.
        /// </summary>
        public Builder WithFacebookFriends(IFacebookConfigurationService? service)
        {
            (_withFacebookFriends, _facebook) = (true, service);
            return this;
        }

        /// <summary>
        /// Once Facebook was asked for, its service decides: with a null one Build throws even if
        /// application friends are on. Without Facebook, application friends are required, so an
        /// empty builder throws too.
        /// </summary>
        public ProviderConfigurations Build() => (_withFacebookFriends ? _facebook is not null : _withApplicationFriends)
            ? new ProviderConfigurations(_withApplicationFriends, _facebook)
            : throw new InvalidFriendConfiguration();
    }
}
