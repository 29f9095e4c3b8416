namespace Zandrel.Core.Profiles.Domain;

public sealed class LoggedUserInfo
{
    /// <summary>Whether the last login of this run created the user.</summary>
    public bool IsNew { get; set; }
}

public interface ILoggedUserInfoRepository
{
    LoggedUserInfo Get();

    void SetIsNew(bool isNew);
}

public sealed class LoggedUserInfoRepository : ILoggedUserInfoRepository
{
    private readonly LoggedUserInfo _info = new();

    public LoggedUserInfo Get() => _info;

    public void SetIsNew(bool isNew) => _info.IsNew = isNew;
}
