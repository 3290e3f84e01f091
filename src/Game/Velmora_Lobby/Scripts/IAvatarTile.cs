using Engine.Core;
using Engine.Rendering;

/// <summary>One picture entry of an avatar grid: both lobbies' pickers and the profile panel fill their grids with these.</summary>
public interface IAvatarTile<TSelf>
    where TSelf : Component, IAvatarTile<TSelf>
{
    int AvatarIndex { get; }

    void InitAvatarFace(Texture picture, int index);

    void InitButtonAction(Action<TSelf>? action);

    void HightLightAvatar(bool state);
}
