/*
 * Counts the distinct days on which the lobby starts and, when enough have passed, pops up a star
 * rating window. Start compares today's text with the stored day, raises the stored count when
 * they differ, and lets DayCheck choose between Show and Hide. A star click goes through
 * SetRateStar, which records the choice that RateSubmit later reads to pick the link. Day, count
 * and rating live in the engine's preferences, so they outlast the session, while the window's
 * visibility is held in its canvas group and menu scale.
 */
using System.Globalization;

using Engine.Core;
using Engine.Platform.Links;
using Engine.Tweening;
using Engine.UI;

using StandaloneFeatrues;

/// <summary>
/// The rate-us prompt that comes up by itself on every fourth distinct day the lobby opens, until
/// the player has given four or five stars. Three stars or more go to the store page, fewer to the
/// feedback form. Days are kept as invariant "MM/dd/yyyy" text, so a language change counts no day.
/// </summary>
public sealed class NewRateUs : Component
{
    public const string DayKey = "NewRateUsDay";
    public const string DayCountKey = "newRateDayCount";
    public const string StarCountKey = "newstarcount";
    /// <summary>
    /// In a custom format "/" stands for the culture's own date separator, so the text has slashes
    /// only when it is formatted with the invariant culture, as Today does.
    /// </summary>
    public const string DayFormat = "MM/dd/yyyy";
    public const string ChooseToast = "Please Choose a Rating";
    public const float ShowSeconds = 0.3f;

    public string rateMessage = "Rate Us!";
    public string defaultMessage = "Loving this Game?";
    /// <summary>
    /// Gets its fixed title once in Start; the label that follows the chosen star is
    /// rateMessageHolder.
    /// </summary>
    public Label? RateMessageText;
    public Button? CloseButton;
    public Button? SubmitButton;
    public Transform? rateUsMenu;
    public List<Button> StarButtonList = new();
    public Color starActiveColor = Color.White;
    public Color starDeactiveColor = new(1f, 1f, 1f, 0.3f);
    public Sprite? Star;
    public Sprite? defaultStar;

    /// <summary>Read by no operation.</summary>
    public List<Sprite> rateStar = new();
    public Label? rateMessageHolder;
    public List<string> rateMessageList = new();
    /// <summary>
    /// Below zero means no star is chosen, which RateSubmit refuses. SetRateStar stores a one-based
    /// count, so the third star gives 3.
    /// </summary>
    public int starCount = -1;
    public string storeLink = "";
    public string formLink = "";
    public CanvasGroup? canvasGroup;
    /// <summary>
    /// Working copy of the stored DayCountKey value: Start loads and raises it, DayCheck resets
    /// both together.
    /// </summary>
    public int newRateDayCount;
    /// <summary>
    /// The count must exceed this, so with 3 the window stays hidden at counts 1, 2 and 3 and opens
    /// at 4.
    /// </summary>
    public int dayLimit = 3;

    /// <summary>The menu's scale when shown (the window is built at its full size).</summary>
    public float shownScale = 1f;

    public static NewRateUs? instance => Instances.Of<NewRateUs>();

    /// <summary>
    /// Follows the alpha that Show and Hide set; without a canvas group it is false.
    /// </summary>
    public bool IsShown => canvasGroup is { Alpha: > 0f };

    /// <summary>Today as the prompt keeps it: the local date, month/day/year, whatever the language.</summary>
    public static string Today() => Time.Now.ToString(DayFormat, CultureInfo.InvariantCulture);

    public void SetDefaultStar()
    {
        foreach (var star in StarButtonList)
        {
            SetStar(star, filled: false);
        }
    }

    /// <summary>
    /// The position in the list matches the star's zero-based index, so index 0 gives "Not Bad" and
    /// index 4 "Excellent". Clearing first keeps a repeated call from doubling the list.
    /// </summary>
    public void SetRateMessage()
    {
        rateMessageList.Clear();
        rateMessageList.AddRange(["Not Bad", "Ok", "Good", "Very Good", "Excellent"]);
    }

    /// <summary>
    /// Relies on Start having loaded newRateDayCount. A stored rating of 4 or 5 hides the window
    /// for good, while a stored 3 lets it return after another round of days.
    /// </summary>
    public void DayCheck()
    {
        var prefs = EngineRuntime.Require().Prefs;
        if (prefs.GetInt(StarCountKey, 0) > 3 || newRateDayCount <= dayLimit)
        {
            Hide();
            return;
        }

        Show();
        // The count restarts as soon as the window is shown, whether or not the player rates.
        // Opening the lobby again the same day then finds 0 and stays hidden.
        newRateDayCount = 0;
        prefs.SetInt(DayCountKey, 0);
        prefs.Save();
    }

    public void Show()
    {
        SetDefaultStar();
        // Forgets the choice of an earlier showing, so submit asks for a star again.
        starCount = -1;
        if (rateMessageHolder != null)
        {
            rateMessageHolder.Text = defaultMessage;
        }

        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 1f;
            canvasGroup.BlocksRaycasts = true;
        }

        if (rateUsMenu != null)
        {
            // Starts from nothing in x and y so the tween has a size to grow from; BackOut
            // overshoots shownScale slightly before settling.
            rateUsMenu.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
            rateUsMenu.ScaleTo(new System.Numerics.Vector3(shownScale, shownScale, 1f), ShowSeconds).WithEase(Easing.BackOut);
        }
    }

    public void Hide()
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = 0f;
            canvasGroup.BlocksRaycasts = false;
        }

        if (rateUsMenu != null)
        {
            // A show tween may still be running; it has to stop first, or its next step would
            // overwrite the zero scale.
            Tweens.StopForTarget(rateUsMenu);
            rateUsMenu.LocalScale = System.Numerics.Vector3.Zero;
        }
    }

    public void RateClose() => Hide();

    /// <summary>
    /// Takes the zero-based index bound in Awake and ignores one outside the list. Index 2 sets the
    /// message "Good", stores 3 and fills stars 0 to 2.
    /// </summary>
    public void SetRateStar(int btnIndex)
    {
        if (btnIndex < 0 || btnIndex >= StarButtonList.Count)
        {
            return;
        }

        if (rateMessageHolder != null && btnIndex < rateMessageList.Count)
        {
            rateMessageHolder.Text = rateMessageList[btnIndex];
        }

        starCount = btnIndex + 1;
        Log.Info("_StarCount " + starCount.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < StarButtonList.Count; i++)
        {
            SetStar(StarButtonList[i], i <= btnIndex);
        }
    }

    /// <summary>The second star style, which nothing binds: only star <paramref name="starIndex"/> lit.</summary>
    public void StarButton(int starIndex)
    {
        starCount = starIndex;
        for (var k = 0; k < StarButtonList.Count; k++)
        {
            StarActive(k, k == starCount);
        }
    }

    /// <summary>Colours every child of star <paramref name="buttonIndex"/> but its last with the active or the inactive colour.</summary>
    public void StarActive(int buttonIndex, bool isActive)
    {
        if (buttonIndex < 0 || buttonIndex >= StarButtonList.Count || StarButtonList[buttonIndex] is not { } star)
        {
            return;
        }

        var children = star.Transform.ChildCount;
        // Stops before the last child, which keeps its colour; a star with one child or none is
        // left as it is.
        for (var i = 0; i < children - 1; i++)
        {
            if (star.Transform.GetChild(i).GameObject.GetComponent<Engine.Rendering.Graphic>() is { } graphic)
            {
                graphic.Color = isActive ? starActiveColor : starDeactiveColor;
            }
        }
    }

    public void RateSubmit()
    {
        // Without a choice the window stays open and only the toast appears.
        if (starCount < 0)
        {
            ToastNotification.instance?.Show(ChooseToast, autoHide: true, duration: 1f);
            return;
        }

        // Only this branch stores the rating, so after one or two stars the prompt keeps coming
        // back.
        if (starCount >= 3)
        {
            var prefs = EngineRuntime.Require().Prefs;
            prefs.SetInt(StarCountKey, starCount);
            prefs.Save();
            LinkOpener.Current.Open(storeLink);
        }
        else
        {
            LinkOpener.Current.Open(formLink);
        }

        Hide();
        // Hide leaves starCount alone, so the event still carries the submitted number.
        SAFManager.instance?.AnalyticsManager?.LogEvent("rating_btn_clicked", "star_count", starCount);
    }

    protected override void Awake()
    {
        Instances.Set(this);
        canvasGroup ??= GetComponent<CanvasGroup>();
        SubmitButton?.OnClick.AddListener(RateSubmit);
        CloseButton?.OnClick.AddListener(RateClose);

        // Bound once here: binding at every show would stack the listeners.
        for (var i = 0; i < StarButtonList.Count; i++)
        {
            // Each listener needs its own copy: a for loop has a single i, and by the time of a
            // click it would equal the list's Count for every star, which SetRateStar ignores.
            var index = i;
            StarButtonList[i].OnClick.AddListener(() => SetRateStar(index));
        }
    }

    protected override void Start()
    {
        SetDefaultStar();
        SetRateMessage();
        if (rateMessageHolder != null)
        {
            rateMessageHolder.Text = defaultMessage;
        }

        if (RateMessageText != null)
        {
            RateMessageText.Text = rateMessage;
        }

        var prefs = EngineRuntime.Require().Prefs;
        var today = Today();
        newRateDayCount = prefs.GetInt(DayCountKey, 0);
        // Tests for a different day, not a later one, so a clock set back also counts. The day and
        // the count are saved together, and a second start on the same day changes neither.
        if (prefs.GetString(DayKey, "") != today)
        {
            prefs.SetString(DayKey, today);
            newRateDayCount++;
            prefs.SetInt(DayCountKey, newRateDayCount);
            prefs.Save();
        }

        DayCheck();
    }

    private void SetStar(Button button, bool filled)
    {
        if (button.Image is { } image)
        {
            image.Sprite = filled ? Star : defaultStar;
        }
    }
}
