using System.Text.Json.Serialization;

namespace Zandrel.Core.Profiles.Domain;

/// <summary>A player's public card, as the HUD and the match screens show it.</summary>
public sealed class Profile(string userId, string name, string pictureUrl, int level)
{
    [JsonRequired]
    public string UserId { get; set; } = userId;


    [JsonRequired]
    public string Name { get; set; } = name;


    public string PictureUrl { get; set; } = pictureUrl;

    public int Level { get; set; } = level;
}
