using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.UI;

/// <summary>
/// Builds a table's bot-profile loader: one slot per seat at the given places, the two seat templates,
/// and the bots' names and drawn pictures. The seats are built when the scene wakes.
/// </summary>
public static class ProfileLoaderTemplate
{
    public static readonly Vector2 SlotSize = new(180f, 180f);

    /// <param name="hud">The layer the seats are drawn on.</param>
    /// <param name="places">Each seat's centre, in seat order (0 the human at the bottom, 1 right, 2 top, 3 left).</param>
    /// <param name="rightSide">Seats whose score box and bubbles face left.</param>
    public static ProfileLoader Create(RectTransform hud, IReadOnlyList<Vector2> places, IReadOnlyList<bool> rightSide, ProfileViewOptions view = ProfileViewOptions.SIDE_BY_SIDE)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(rightSide);
        var templates = UiFactory.Rect(hud, "SeatTemplates", Vector2.Zero);
        var loader = new GameObject("ProfileLoader").AddComponent<ProfileLoader>();
        loader.avatarTemplates[0] = SeatAvatarTemplate.Create(templates, "SeatRight", rightSide: true);
        loader.avatarTemplates[1] = SeatAvatarTemplate.Create(templates, "SeatLeft", rightSide: false);
        loader.AllAvatars = BotRoster.Pictures();
        loader.AllNames = BotRoster.Names();
        for (var i = 0; i < places.Count; i++)
        {
            var slot = UiFactory.Rect(hud, "Seat " + i.ToString(CultureInfo.InvariantCulture), SlotSize, places[i]);
            loader.ProfileSlots.Add(new UIProfileSlot
            {
                slotPosition = slot,
                profileViewOption = view,
                ActiveRightSide = i < rightSide.Count && rightSide[i],
            });
        }

        loader.actionCompleteLoadProfile += _ => KeepPlayersFaceOffBots(loader);
        return loader;
    }

    /// <summary>
    /// The bots share their pictures with the player's avatars, so a bot drawn with the player's own face
    /// takes a picture no seat has, of the same gender (its name still fits). Saved matches keep the
    /// picture's list index, so they restore the swapped picture.
    /// </summary>
    public static void KeepPlayersFaceOffBots(ProfileLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (UserDataHandler.Instance is not { LocalAvaters.Count: > 0 } record)
        {
            return;
        }

        var face = record.LocalAvaters[record.LocalAvaterIndex];
        var pictures = loader.AllAvatars;
        var used = loader.allProfiles.Select(p => p._avatarIndex).ToHashSet();
        for (var i = 1; i < loader.allProfiles.Count && i < loader.allAvatarUIs.Count; i++)
        {
            var profile = loader.allProfiles[i];
            if (profile._avatarIndex < 0 || profile._avatarIndex >= pictures.Count || pictures[profile._avatarIndex].avatar?.Texture != face)
            {
                continue;
            }

            var male = pictures[profile._avatarIndex].isMale;
            var free = Enumerable.Range(0, pictures.Count).Where(k => !used.Contains(k) && pictures[k].isMale == male && pictures[k].avatar?.Texture != face).ToList();
            if (free.Count == 0)
            {
                continue;
            }

            profile._avatarIndex = free[Rng.Range(0, free.Count)];
            used.Add(profile._avatarIndex);
            if (i < loader.ProfileSlots.Count && loader.ProfileSlots[i].ShowProfilePic && pictures[profile._avatarIndex].avatar is { } picture)
            {
                loader.allAvatarUIs[i].SetPlayerAvatar(picture);
            }

            loader.allAvatarUIs[i].ShowBotCoins(i, profile._avatarIndex, loader.GetNameByIndex(i));
        }
    }

    /// <summary>Hides every seat's bid badge: a table with no bidding would show them empty.</summary>
    public static void HideBidBadges(ProfileLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        foreach (var seat in loader.allAvatarUIs)
        {
            seat.TotalBidText.Transform.Parent?.GameObject.SetActive(false);
        }
    }

    /// <summary>Puts the player record's name, picture and balance on a seat and keeps the balance current.</summary>
    public static void ShowPlayer(AvatarUI seat)
    {
        ArgumentNullException.ThrowIfNull(seat);
        if (UserDataHandler.Instance is not { } record)
        {
            return;
        }

        seat.playerType = ZOLLAN_KIT.PlayerType.CLIENT;
        seat.SetPlayerProfile(record.Name, NumberFormatter.FormatNumber(record.Coin));
        if (record.LocalAvaters.Count > 0)
        {
            seat.SetPlayerAvatar(record.LocalAvaters[Math.Clamp(record.LocalAvaterIndex, 0, record.LocalAvaters.Count - 1)]);
        }

        record.eventOnChangedTotalCoin += seat.UpdateUserTotalCoin;
    }
}
