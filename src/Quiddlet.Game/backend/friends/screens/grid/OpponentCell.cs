using Zandrel.Presentation.Modules.Profiles.Avatar.EngineDelivery;

namespace Zandrel.Presentation.Modules.Friends;

/// <summary>The widgets of a cell. One template serves every kind of cell, which switches on the extras it needs.</summary>
public sealed record OpponentCell(Button Button, Label Name, AvatarView Avatar, SceneObject MyTurnLabel, SceneObject FacebookFrame);
