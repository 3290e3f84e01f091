using System.Collections;
using System.Globalization;

using Engine.Core;
using Engine.UI;

namespace TwentyNine;

/// <summary>
/// The Online mode's fake matchmaking: for the three bot seats in turn a card flickers through random faces,
/// flags and names under a "Searching" bubble, then settles on a prepared identity; a three-second "Game
/// Start In" countdown follows and the Online table (build index 1) opens. Nothing is sent or received. While
/// shown it listens to the connection watch: a lost connection opens a window and stops the game clock.
/// </summary>
public sealed class TwentyNineMatchmaking : Component
{
    public const string SearchingText = "Searching";
    public const int BubbleDots = 3;
    public const float BubbleStepSeconds = 0.2f;
    public const string CountdownText = "Game Start In";
    public const int CountdownFrom = 3;
    public const string CountdownFormat = "{0} {1} sec.";
    public const string PopupTitle = "Connection Lost!";
    public const string PopupBody = "Let's try again.";
    public const int OnlineTableBuildIndex = 1;

    /// <summary>The seat cards, index = seat; seats 1 (right), 2 (top) and 3 (left) are searched.</summary>
    public List<AvatarData> playersAvatar = new();
    public List<UIAvatarSlot> AllAvatars = new();
    public List<UINameSlot> AllNames = new();

    /// <summary>The "Searching" bubbles, index = seat.</summary>
    public List<GameObject?> playersSerchingBubbleList = new();
    public int minTimeOfMatchmaking = 6;
    public int maxTimeOfMatchmaking = 10;
    public float playerFindingInterval = 0.25f;
    public Label? txtMessage;
    public GameObject? goPopupPanel;
    public Label? txtPopupTitle;
    public Label? txtPopupMessageBody;
    public Button? btnPopupCross;

    /// <summary>What a searched seat's card shows until its first flicker (scene values).</summary>
    public Sprite? waitingFace;
    public Sprite? waitingFlag;
    public string waitingName = "...";

    /// <summary>The prepared identities, index = seat (identity 0 is made and not used).</summary>
    public List<ProfileUI> allProfiles = new();

    /// <summary>The seconds each searched seat took in the last search, index = seat (0 for the human's).</summary>
    public int[] SeatSeconds { get; } = new int[4];

    /// <summary>The whole search time drawn for the last search.</summary>
    public int TotalSeconds { get; private set; }

    /// <summary>Prepares <paramref name="count"/> identities: a cyclic shuffle of the pictures, each given a name of its gender.</summary>
    public void MakeProfiles(int count)
    {
        allProfiles.Clear();
        if (AllAvatars.Count == 0 || AllNames.Count == 0)
        {
            Log.Warning("The matchmaking has no bot pictures or names: its seats keep their cards.");
            return;
        }

        var pictures = Enumerable.Range(0, AllAvatars.Count).ToList();
        Randomize(pictures);
        var male = ByGenderOrAll(true);
        var female = ByGenderOrAll(false);
        Randomize(male);
        Randomize(female);
        var a = Rng.Range(0, male.Count);
        var b = Rng.Range(0, female.Count);
        for (var i = 0; i < count; i++)
        {
            var picture = pictures[i % pictures.Count];
            var name = AllAvatars[picture].IsMale() ? male[(i + a) % male.Count] : female[(i + b) % female.Count];
            allProfiles.Add(new ProfileUI(picture, name));
        }
    }

    /// <summary>Sattolo's cyclic shuffle in place: every entry leaves its place (one entry stays).</summary>
    public static void Randomize<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var k = list.Count - 1; k >= 1; k--)
        {
            var j = Rng.Range(0, k);
            (list[j], list[k]) = (list[k], list[j]);
        }
    }

    /// <summary>The indices of the names of one gender, in list order.</summary>
    public List<int> GetAllNamesByGender(bool isMale)
    {
        var list = new List<int>();
        for (var i = 0; i < AllNames.Count; i++)
        {
            if (AllNames[i].IsMale() == isMale)
            {
                list.Add(i);
            }
        }

        return list;
    }

    /// <summary>The connection watch's report while the panel is shown.</summary>
    public void ChcekInternetStatus(bool status)
    {
        if (status)
        {
            ResumeGame();
        }
        else
        {
            OpenPopupPanel();
            PauseGame();
        }
    }

    public void ResumeGame()
    {
        goPopupPanel?.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void PauseGame()
    {
        goPopupPanel?.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void OpenPopupPanel()
    {
        if (txtPopupTitle != null)
        {
            txtPopupTitle.Text = PopupTitle;
        }

        if (txtPopupMessageBody != null)
        {
            txtPopupMessageBody.Text = PopupBody;
        }

        btnPopupCross?.OnClick.RemoveAllListeners();
        btnPopupCross?.OnClick.AddListener(ClosePopupPanel);
        goPopupPanel?.SetActive(true);
    }

    /// <summary>The window's cross: the window and the search close, the clock runs, the player is in the lobby (the fee stays paid).</summary>
    public void ClosePopupPanel()
    {
        goPopupPanel?.SetActive(false);
        GameObject.SetActive(false);
        ResumeGame();
    }

    protected override void OnEnable()
    {
        ShowCards();
        MakeProfiles(4);
        txtMessage?.GameObject.SetActive(false);
        goPopupPanel?.SetActive(false);
        foreach (var bubble in playersSerchingBubbleList)
        {
            bubble?.SetActive(false);
        }

        StartCoroutine(Search());
        if (TwentyNineGameMoodHandler.Instance is { } holder)
        {
            holder.eventInternetReachability += ChcekInternetStatus;
        }
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        if (TwentyNineGameMoodHandler.Instance is { } holder)
        {
            holder.eventInternetReachability -= ChcekInternetStatus;
        }
    }

    // Seat 0 is the player; the searched seats start blank, again at every showing.
    private void ShowCards()
    {
        if (CardOf(0) is { } own && UserDataHandler.Instance is { LocalAvaters.Count: > 0 } record)
        {
            Show(own, new Sprite(record.LocalAvaters[record.LocalAvaterIndex]), record.Name);
        }

        for (var seat = 1; seat < playersAvatar.Count; seat++)
        {
            Show(playersAvatar[seat], waitingFace, waitingName);
            if (waitingFlag != null && playersAvatar[seat].imgCountryFlag is { } flag)
            {
                flag.Sprite = waitingFlag;
            }
        }
    }

    private List<int> ByGenderOrAll(bool isMale)
    {
        // With no name of a gender every name serves: the offsets below divide by the list's length.
        var list = GetAllNamesByGender(isMale);
        return list.Count > 0 ? list : Enumerable.Range(0, AllNames.Count).ToList();
    }

    private IEnumerator Search()
    {
        TotalSeconds = Rng.Range(minTimeOfMatchmaking, maxTimeOfMatchmaking);
        var left = TotalSeconds;
        Array.Clear(SeatSeconds);
        for (var seat = 1; seat <= 3; seat++)
        {
            var d = left < 1 ? 1 : Rng.Range(1, left + 1);
            if (seat < 3)
            {
                left -= d;
            }

            SeatSeconds[seat] = d;
            if (seat < playersSerchingBubbleList.Count && playersSerchingBubbleList[seat] is { } bubble)
            {
                StartCoroutine(Bubble(bubble, SearchingText, BubbleDots, BubbleStepSeconds, d));
            }

            yield return Finding(seat, d, playerFindingInterval);
        }

        yield return Countdown(CountdownText, CountdownFrom);
        SceneManager.LoadScene(OnlineTableBuildIndex);
    }

    private IEnumerator Finding(int seat, float duration, float interval)
    {
        var step = Math.Max(interval, 0.01f);
        var elapsed = 0f;
        while (true)
        {
            elapsed += step;
            yield return new WaitForSeconds(step);
            if (elapsed >= duration - 0.0001f)
            {
                Settle(seat);
                yield break;
            }

            Flicker(seat);
        }
    }

    private void Settle(int seat)
    {
        if (seat >= allProfiles.Count || CardOf(seat) is not { } card)
        {
            return;
        }

        var identity = allProfiles[seat];
        Show(card, AllAvatars[identity.GetAvatarIndex()].GetAvatarSprite(), AllNames[identity.GetNameIndex()].GetName());
        if (UserDataHandler.Instance is { } record)
        {
            record.OnlinePlayersAvatarIndex[seat] = identity.GetAvatarIndex();
            record.OnlinePlayersNameIndex[seat] = identity.GetNameIndex();
        }
    }

    private void Flicker(int seat)
    {
        if (CardOf(seat) is not { } card)
        {
            return;
        }

        var picture = AllAvatars.Count > 0 ? AllAvatars[Rng.Range(0, AllAvatars.Count)].GetAvatarSprite() : null;
        if (UserDataHandler.Instance is { CountryFlags.Count: > 0 } record)
        {
            var flag = Rng.Range(0, record.CountryFlags.Count);
            record.OnlinePlayersFlagIndex[seat] = flag;
            if (card.imgCountryFlag != null)
            {
                card.imgCountryFlag.Sprite = new Sprite(record.CountryFlags[flag]);
            }
        }

        var name = AllNames.Count > 0 ? AllNames[Rng.Range(0, AllNames.Count)].GetName() : null;
        Show(card, picture, name);
    }

    private static void Show(AvatarData card, Sprite? picture, string? name)
    {
        if (picture != null && card.imgAvatarFace != null)
        {
            card.imgAvatarFace.Sprite = picture;
        }

        if (name != null && card.txtAvatarName != null)
        {
            card.txtAvatarName.Text = name;
        }
    }

    private AvatarData? CardOf(int seat) => seat < playersAvatar.Count ? playersAvatar[seat] : null;

    private static IEnumerator Bubble(GameObject bubble, string text, int dots, float step, float duration)
    {
        bubble.SetActive(true);
        var label = bubble.GetComponentInChildren<Label>(true);
        var counter = 0;
        var line = text;
        var elapsed = 0f;
        while (true)
        {
            elapsed += step;
            if (elapsed >= duration - 0.0001f)
            {
                bubble.SetActive(false);
                yield break;
            }

            line += ".";
            if (label != null)
            {
                label.Text = line;
            }

            if (++counter == dots)
            {
                counter = 0;
                line = text;
            }

            yield return new WaitForSeconds(step);
        }
    }

    private IEnumerator Countdown(string message, int from)
    {
        txtMessage?.GameObject.SetActive(true);
        var n = from;
        while (true)
        {
            if (txtMessage != null)
            {
                txtMessage.Text = string.Format(CultureInfo.InvariantCulture, CountdownFormat, message, n);
            }

            n--;
            if (n < 0)
            {
                txtMessage?.GameObject.SetActive(false);
                yield break;
            }

            yield return new WaitForSeconds(1f);
        }
    }
}
