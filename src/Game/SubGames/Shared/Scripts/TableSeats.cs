using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>
/// What every table screen does with the seat widgets the profile loader placed: finds a seat's avatar,
/// loader and chat by seat index, hides their bubbles and stars, takes their score texts, shows the fee
/// leaving the seats and hands the deal board their pictures and names.
/// </summary>
public static class TableSeats
{
    public const float FeeShrinkSeconds = 0.3f;
    public const float FeeSoundDelay = 0.8f;

    public static AvatarUI? AvatarOf(IReadOnlyList<GameObject> places, int seat) =>
        seat >= 0 && seat < places.Count ? places[seat].GetComponentInChildren<AvatarUI>(includeInactive: true) : null;

    public static AvatarLoader? AvatarLoaderOf(IReadOnlyList<GameObject> places, int seat) =>
        seat >= 0 && seat < places.Count ? places[seat].GetComponentInChildren<AvatarLoader>(includeInactive: true) : null;

    public static ChatVisual? ChatOf(IReadOnlyList<ChatVisual?> chats, int seat) => seat >= 0 && seat < chats.Count ? chats[seat] : null;

    /// <summary>Plays a named emoji at a seat; false when the seat has nowhere to show it.</summary>
    public static bool ShowEmoji(IReadOnlyList<ChatVisual?> chats, int seat, string message, Action callback)
    {
        if (ChatOf(chats, seat) is not { } chat)
        {
            return false;
        }

        chat.PlayMessageAnimation(message, callback);
        return true;
    }

    /// <summary>Shows a quick-chat phrase at a seat; false when the seat has nowhere to show it.</summary>
    public static bool ShowPhrase(IReadOnlyList<ChatVisual?> chats, int seat, LocalizationData phrase, Action callback)
    {
        if (ChatOf(chats, seat) is not { } chat)
        {
            return false;
        }

        chat.ShowPopupMessage(phrase, callback);
        return true;
    }

    /// <summary>A saved bot's balance back on its seat, from the picture and name the record keeps.</summary>
    public static void ShowSavedBotCoins(AvatarUI? avatar, IGameData record, int seat)
    {
        ArgumentNullException.ThrowIfNull(record);
        avatar?.ShowBotCoins(seat, record.AllPlayerAvatarIndices.GetValueOrDefault(seat, -1), record.AllPlayerAvatarNames.GetValueOrDefault(seat, ""));
    }

    public static void HideTopScorers(IReadOnlyList<GameObject> places)
    {
        for (var i = 0; i < places.Count; i++)
        {
            AvatarLoaderOf(places, i)?.ShowTopScorerIndication(false, false);
        }
    }

    public static void HideSpeechBubbles(IReadOnlyList<GameObject> places, float delay)
    {
        for (var i = 0; i < places.Count; i++)
        {
            AvatarOf(places, i)?.HideSpeechBubble(delay);
        }
    }

    /// <summary>
    /// The bid bubbles are for the bidding: the deal's first card played hides every one still up, so none
    /// stays over the tricks (a watched match has no human turn to hide them).
    /// </summary>
    public static void HideBubblesWhenPlayStarts(MatchEvents events, IReadOnlyList<GameObject> places)
    {
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(places);
        events.CardPlayed += (_, _) =>
        {
            for (var i = 0; i < places.Count; i++)
            {
                if (AvatarOf(places, i) is { IsDestroyed: false, IsSpeechBubbleShown: true } avatar)
                {
                    avatar.HideSpeechBubble(0f);
                }
            }
        };
    }

    /// <summary>The seats' score texts, their bid badges hidden; null unless all four seats have one.</summary>
    public static List<Label>? ScoreTexts(IReadOnlyList<GameObject> places)
    {
        var texts = new List<Label>();
        for (var i = 0; i < places.Count; i++)
        {
            if (AvatarOf(places, i) is { } avatar)
            {
                avatar.TotalBidText.Transform.Parent?.GameObject.SetActive(false);
                texts.Add(avatar.ScoreText);
            }
        }

        return texts.Count == 4 ? texts : null;
    }

    /// <summary>The deal board reads the seats' pictures and names when it is filled: bottom, right, top, left.</summary>
    public static void AssignToScoreBoard(BasicScoreBoard? board, IReadOnlyList<GameObject> places, AvatarUI? human)
    {
        if (board == null || places.Count < 4)
        {
            return;
        }

        var seats = Enumerable.Range(0, 4).Select(i => i == 0 ? human ?? AvatarOf(places, 0) : AvatarOf(places, i)).ToArray();
        board.SetPlayerAvatars(seats[0]?.AvatarImage, seats[1]?.AvatarImage, seats[2]?.AvatarImage, seats[3]?.AvatarImage);
        board.SetPlayerNames(seats[0]?.avatarName, seats[1]?.avatarName, seats[2]?.avatarName, seats[3]?.avatarName);
    }

    /// <summary>Shows the entry fee as the bet and the four fees as the pot; returns the pot.</summary>
    public static int ShowBetAndPot(Label? bet, Label? pot, int fee)
    {
        var total = 4 * fee;
        if (bet != null)
        {
            bet.Text = "BET     " + NumberFormatter.FormatNumber(fee);
        }

        if (pot != null)
        {
            pot.Text = "POT     " + NumberFormatter.FormatNumber(total);
        }

        return total;
    }

    /// <summary>
    /// "-fee" rises <paramref name="rise"/> from every seat and shrinks away, then hides back at its seat;
    /// <paramref name="owner"/> plays the coins sound after, when any seat showed its fee.
    /// </summary>
    public static void FlyFee(Component owner, IEnumerable<Label> texts, string fee, float rise, float seconds)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(texts);
        var any = false;
        foreach (var text in texts)
        {
            any = true;
            text.Text = "-" + fee;
            text.GameObject.SetActive(true);
            var t = text.Transform;
            var start = t.LocalPosition;
            t.LocalScale = Vector3.One;
            Tweens.Animate(() => t.LocalPosition.Y, y => t.LocalPosition = new Vector3(start.X, y, start.Z), start.Y + rise, seconds)
                .WithTarget(t)
                .WithEase(Easing.SineIn)
                .WhenDone(() => Tweens.Animate(() => t.LocalScale.X, s => t.LocalScale = new Vector3(s), 0f, FeeShrinkSeconds).WithTarget(t).WithEase(Easing.SineIn).WhenDone(() =>
                {
                    text.GameObject.SetActive(false);
                    t.LocalPosition = start;
                }));
        }

        if (!any)
        {
            return;
        }

        owner.Invoke(
            static () =>
            {
                if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
                {
                    audio.PlayAudioClip(clips.BET_MINUS);
                }
            },
            FeeSoundDelay);
    }
}
