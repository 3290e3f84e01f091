/// <summary>One drawn bot: positions in the loader's picture and name lists (-1 until set).</summary>
public sealed class ProfileUI
{
    public int _avatarIndex = -1;
    public int _nameIndex = -1;

    public ProfileUI(int avatarIndex, int nameIndex)
    {
        _avatarIndex = avatarIndex;
        _nameIndex = nameIndex;
    }

    public int GetAvatarIndex() => _avatarIndex;

    public int GetNameIndex() => _nameIndex;
}
