/*
 * Stores the user through a StoredRecord, which does the JSON and the flushing. The encrypted
 * variant changes only the record handed to the base constructor. Both use the same key, so a user
 * written by one can't be read by the other.
 */
using Zandrel.Encryptions.Domain;
using Zandrel.Encryptions.Infrastructure;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.PlatformLogin.UserProfiles.Infrastructure;

/// <summary>Keeps the logged-in user as plain JSON.</summary>
public class SharedPreferencesUserProfilesRepository : IUserProfileRepository
{
    public const string Key = "Zandrel.Login.User";

    private readonly StoredRecord<User> _record;

    public SharedPreferencesUserProfilesRepository() : this(new StoredRecord<User>(Key))
    {
    }

    /// <summary>
    /// StoredRecord is internal, so a public or protected constructor with it in the signature
    /// would not compile.
    /// </summary>
    private protected SharedPreferencesUserProfilesRepository(StoredRecord<User> record) => _record = record;

    public void Put(User user) => _record.Write(user);

    public Maybe<User> Get() => _record.Read();

    public void Remove() => _record.Delete();
}

public sealed class EncryptedSharedPreferencesUserProfilesRepository(ICipherEncrypteable cipher)
    : SharedPreferencesUserProfilesRepository(new EncryptedRecord<User>(Key, cipher, "UserStorePassPhrase"));
