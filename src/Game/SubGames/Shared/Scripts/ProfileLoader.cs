/*
 * Casts the bots of a table and puts them on screen. On Awake it registers itself, draws one pair
 * of picture and name indexes per slot, then clones a seat avatar into each slot and raises
 * actionCompleteLoadProfile. The slots, templates, pictures and names must therefore be filled in
 * before the component wakes. Later calls reach the drawn data through Profile and the seats on
 * screen through Seat; both turn an index out of range into null, so lookups return an empty
 * result and updates do nothing.
 */
using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.UI;

/// <summary>
/// The scene's bot profiles: draws a picture and a name of the same gender for every seat slot, builds
/// the seat avatars from two templates at the slots, and answers lookups by profile or seat index.
/// </summary>
public sealed class ProfileLoader : Component
{
    public const string EmptyScore = "----";
    public const string ScoreErrorLog = "Cannot convert score from ui.";

    public List<UIProfileSlot> ProfileSlots = new();
    public List<UIAvatarSlot> AllAvatars = new();
    public List<UINameSlot> AllNames = new();

    /// <summary>[0] the avatar for slots whose <see cref="UIProfileSlot.ActiveRightSide"/> is set, [1] the others.</summary>
    public GameObject?[] avatarTemplates = new GameObject?[2];

    /// <summary>
    /// Holds indexes into AllAvatars and AllNames rather than the pictures and names themselves;
    /// ProfileLoaderTemplate.KeepPlayersFaceOffBots changes a picture index here in place after the
    /// seats exist.
    /// </summary>
    public List<ProfileUI> allProfiles = new();
    public List<AvatarUI> allAvatarUIs = new();

    /// <summary>Raised once the seat avatars exist, with their total-bid labels in slot order.</summary>
    public event Action<List<Label>>? actionCompleteLoadProfile;

    public static ProfileLoader? instance => Instances.Of<ProfileLoader>();

    /// <summary>Replaces the drawn bots with <paramref name="count"/> new ones.</summary>
    public void MakeProfiles(int count)
    {
        // Cleared before the checks, so a count of 0 or an empty picture list leaves no profiles.
        // Seats already on screen are not redrawn by this method.
        allProfiles.Clear();
        if (count <= 0)
        {
            return;
        }

        if (AllAvatars.Count == 0)
        {
            Log.Error("ProfileLoader: no bot pictures to draw from", GameObject);
            return;
        }

        // A shuffled order gives each slot its own picture until the list runs out: with 5
        // pictures and 7 slots, slots 5 and 6 repeat those of slots 0 and 1.
        var avatarOrder = Enumerable.Range(0, AllAvatars.Count).ToList();
        Randomize(avatarOrder);
        var males = GetAllNamesByGender(true);
        var females = GetAllNamesByGender(false);
        Randomize(males);
        Randomize(females);
        // Random starting points in the two name lists; an empty list gets 0 because there is no
        // range to draw from.
        var a = males.Count > 0 ? Rng.Range(0, males.Count) : 0;
        var b = females.Count > 0 ? Rng.Range(0, females.Count) : 0;
        for (var i = 0; i < count; i++)
        {
            var avatar = avatarOrder[i % avatarOrder.Count];
            var names = AllAvatars[avatar].isMale ? males : females;

            // A gender without names falls back to the other list rather than failing the table.
            if (names.Count == 0)
            {
                names = males.Count > 0 ? males : females;
            }

            // The offset follows the list really in use, which after the fallback is not the one
            // for the picture's gender. With 3 names and offset 2, slots 0, 1 and 2 read entries
            // 2, 0 and 1. When both lists are empty the index is -1, which GetNameByIndex turns
            // into "".
            var offset = ReferenceEquals(names, males) ? a : b;
            var name = names.Count > 0 ? names[(i + offset) % names.Count] : -1;
            allProfiles.Add(new ProfileUI(avatar, name));
        }
    }

    public Sprite? GetProfilePicByIndex(int i) =>
        Profile(i) is { } p && p._avatarIndex >= 0 && p._avatarIndex < AllAvatars.Count ? AllAvatars[p._avatarIndex].avatar : null;

    public string GetNameByIndex(int i) =>
        Profile(i) is { } p && p._nameIndex >= 0 && p._nameIndex < AllNames.Count ? AllNames[p._nameIndex].name : "";

    public int GetPictureIndexInAllAvatars(int i) => Profile(i)?._avatarIndex ?? -1;

    /// <summary>
    /// Takes a position in AllAvatars, as returned by GetPictureIndexInAllAvatars, and not a seat
    /// index.
    /// </summary>
    public Sprite? GetSpriteInAllAvatarsByIndex(int i) => i >= 0 && i < AllAvatars.Count ? AllAvatars[i].avatar : null;

    /// <summary>
    /// Returns the slot's own object, the parent under which BuildSeats places the avatar.
    /// </summary>
    public GameObject? GetHolderByIndex(int index) =>
        index >= 0 && index < ProfileSlots.Count ? ProfileSlots[index].slotPosition?.GameObject : null;

    public void UpdateScore(int playerIndex, int score)
    {
        if (Seat(playerIndex) is { } seat)
        {
            seat.ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Hides and at once shows the score text, restarting its appear animation.</summary>
    public void AnimateScore(int playerIndex)
    {
        if (Seat(playerIndex) is not { } seat)
        {
            return;
        }

        var score = seat.ScoreText.GameObject;
        score.SetActive(false);
        score.SetActive(true);
    }

    /// <summary>Adds points to a seat's score text; the empty "----" counts as 0, any other non-number is left alone.</summary>
    public void AddToScore(int pIndex, int scoreToAdd)
    {
        if (Seat(pIndex) is not { } seat)
        {
            return;
        }

        // Reads the running total back from the label, which is its only store here. "----" plus 5
        // gives "5" and "-3" plus 10 gives "7"; "1,200" or "12.5" fails to parse and is logged.
        var text = seat.ScoreText.Text.Trim();
        int current;
        if (text == EmptyScore)
        {
            current = 0;
        }
        else if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out current))
        {
            Log.Error(ScoreErrorLog, GameObject);
            return;
        }

        // A sum beyond the int range wraps around instead of throwing.
        UpdateScore(pIndex, unchecked(current + scoreToAdd));
        AnimateScore(pIndex);
    }

    public void ShowProfilePicByIndex(int i) => Seat(i)?.ShowProfilePic();

    public void HideProfilePicByIndex(int i) => Seat(i)?.HideProfilePic();

    /// <summary>Seat i's picture in its parent's coordinates.</summary>
    public Vector2 GetProfilePicPosByIndex(int i)
    {
        // A missing seat yields (0, 0), which a caller cannot tell from a picture placed at the
        // origin.
        var p = Seat(i)?.AvatarImage.Transform.LocalPosition ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    public Vector2 GetProfilePicWorldPosByIndex(int i)
    {
        var p = Seat(i)?.AvatarImage.Transform.Position ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Returns positions in AllNames in a new list, so MakeProfiles can shuffle the result without
    /// disturbing AllNames.
    /// </summary>
    public List<int> GetAllNamesByGender(bool isMale)
    {
        var list = new List<int>();
        for (var i = 0; i < AllNames.Count; i++)
        {
            if (AllNames[i].isMale == isMale)
            {
                list.Add(i);
            }
        }

        return list;
    }

    /// <summary>Sattolo's shuffle: one cycle, so with two or more entries none keeps its place.</summary>
    public static void Randomize(List<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = list.Count - 1; i >= 1; i--)
        {
            // The upper bound is exclusive, so j is below i and an entry is never swapped with
            // itself. [A, B, C] with j = 0 twice becomes [C, B, A], then [B, C, A]. Lists of zero
            // or one entry skip the loop.
            var j = Rng.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    protected override void Awake()
    {
        Instances.Set(this);
        // Profiles come before seats because BuildSeats looks up each slot's picture and name by
        // index.
        MakeProfiles(ProfileSlots.Count);
        BuildSeats();
    }

    private ProfileUI? Profile(int i) => i >= 0 && i < allProfiles.Count ? allProfiles[i] : null;

    private AvatarUI? Seat(int i) => i >= 0 && i < allAvatarUIs.Count ? allAvatarUIs[i] : null;

    private void BuildSeats()
    {
        var labels = new List<Label>();
        for (var i = 0; i < ProfileSlots.Count; i++)
        {
            var slot = ProfileSlots[i];
            var template = slot.ActiveRightSide ? avatarTemplates[0] : avatarTemplates[1];
            if (template == null || slot.slotPosition == null)
            {
                Log.Error($"ProfileLoader: slot {i} has no template or position", GameObject);
                continue;
            }

            var seatObject = GameObject.Instantiate(template, slot.slotPosition);
            seatObject.Name = "Avatar " + i.ToString(CultureInfo.InvariantCulture);
            seatObject.SetActive(true);
            var avatar = seatObject.GetComponentInChildren<AvatarUI>(includeInactive: true);
            if (avatar == null)
            {
                Log.Error($"ProfileLoader: the template of slot {i} has no seat avatar", GameObject);
                // Removes the clone again, so an object without a seat avatar does not stay on the
                // table.
                GameObject.Destroy(seatObject);
                continue;
            }

            labels.Add(avatar.TotalBidText);
            // A slot that should show a picture but has none matches neither branch and keeps what
            // the template shows.
            if (slot.ShowProfilePic && GetProfilePicByIndex(i) is { } picture)
            {
                avatar.SetPlayerAvatar(picture);
            }
            else if (!slot.ShowProfilePic)
            {
                avatar.HideProfilePic();
            }

            // Turned off before the text is set, so markup characters in a name are not read as
            // formatting.
            avatar.avatarName.RichText = false;
            avatar.avatarName.Text = slot.ShowName ? GetNameByIndex(i) : "";
            avatar.ShowBotCoins(i, GetPictureIndexInAllAvatars(i), GetNameByIndex(i));
            if (slot.ShowScore)
            {
                avatar.SetScoreboxView(slot.profileViewOption);
                avatar.ScoreText.Text = EmptyScore;
            }

            allAvatarUIs.Add(avatar);
        }

        // Raised last, because handlers such as the face swap in ProfileLoaderTemplate read
        // allProfiles and allAvatarUIs. It fires during Awake, so a handler added afterwards
        // misses it.
        actionCompleteLoadProfile?.Invoke(labels);
    }
}
