/*
 * Describes one source of friends by name and options, assembled through a fluent builder.
 */
namespace Zandrel.Friends.Domain;

/// <summary>A source of friends, with the options that the backend needs to ask it.</summary>
public sealed record Provider(string Name, IReadOnlyDictionary<string, string> Configurations)
{
    public const string APPLICATION_PROVIDER = "application";
    public const string FACEBOOK_PROVIDER = "facebook";

    public static Provider ApplicationProvider() => new Builder().WithName(APPLICATION_PROVIDER).Build();

    public sealed class Builder
    {
        private readonly Dictionary<string, string> _configurations = [];
        private string _name = "";

        public Builder WithName(string name)
        {
            _name = name;
            return this;
        }

        public Builder WithConfiguration(string key, string value)
        {
            // Add throws on a key that is already there, so an option can be set only once.
            _configurations.Add(key, value);
            return this;
        }

        /// <summary>
        /// The provider gets the builder's own dictionary, so a later WithConfiguration on this
        /// builder would show up in it too.
        /// </summary>
        public Provider Build() => new(_name, _configurations);
    }
}
