using System.Globalization;

using Engine.Core;
using Engine.UI;

/// <summary>
/// The fortune wheel's cooldown, one for the whole app: the first timer is kept across scenes and a
/// later copy destroys itself; each lobby binds its own button and label with <see cref="Bind"/>.
/// The cooldown is stored as the moment it was saved (UTC, round-trip text) and the seconds left
/// then, written as soon as it starts, so it runs on while the app is closed.
/// </summary>
public sealed class TimerSystem : Component
{
    public const string SavedTimeKey = "savedTime";
    public const string TimeRemainingKey = "timeRemaining";
    public const string TimesUpText = "Time's up!";

    public float totalTime = 1800f;
    public Label? timerText;
    public Button? buttonTimerActive;
    public float timeRemaining;
    public bool isTimerRunning;
    public string predefinedText = "Come Back In: ";
    public Action? OnTimerComplete;

    private bool _claimed;

    public static TimerSystem? Instance => Instances.Of<TimerSystem>();

    public bool IsTimerRunning => isTimerRunning;

    /// <summary>Shows the cooldown on a lobby's own button and label; the previous lobby's are let go.</summary>
    public void Bind(Button? button, Label? label)
    {
        buttonTimerActive = button;
        timerText = label;
        UpdateTimerText();
        if (button is { IsDestroyed: false })
        {
            // A fresh button takes the current state whatever it was built with.
            SetButton(button, locked: isTimerRunning);
        }
    }

    /// <summary>Starts the cooldown from its full length when none remains; a running one goes on.</summary>
    public void StartTimer()
    {
        Log.Info("Starting timer... Time remaining: " + Seconds(timeRemaining));
        if (timeRemaining <= 0f)
        {
            timeRemaining = totalTime;
            Log.Info("Time reset to total time: " + Seconds(totalTime));
        }

        isTimerRunning = timeRemaining > 0f;
        Log.Info(isTimerRunning ? "Timer started." : "Timer not started, no time remaining.");
        SaveTimer();
        UpdateTimerText();

        // Locked at once, so no frame offers the wheel again after a collect.
        ActiveTimerButton(isTimerRunning);
    }

    public void CheckAndStartTimer()
    {
        LoadTimer();
        if (timeRemaining > 0f)
        {
            StartTimer();
        }
        else
        {
            Log.Info("No remaining time to show.");
            SetText("");
        }
    }

    /// <summary>
    /// Reads the stored cooldown. A value that does not parse reads as idle; the time left is
    /// clamped to [0, <see cref="totalTime"/>] and a clock set back counts as no time passed.
    /// </summary>
    public void LoadTimer()
    {
        var prefs = EngineRuntime.Require().Prefs;
        timeRemaining = 0f;
        isTimerRunning = false;
        if (!prefs.HasKey(SavedTimeKey))
        {
            return;
        }

        if (!DateTime.TryParse(prefs.GetString(SavedTimeKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var saved)
            || saved.Kind != DateTimeKind.Utc)
        {
            Log.Warning("The stored wheel cooldown is unreadable; the wheel is free.");
            ClearStored();
            return;
        }

        var stored = prefs.GetFloat(TimeRemainingKey, totalTime);
        var elapsed = Math.Max(0.0, (Time.UtcNow - saved).TotalSeconds);
        var left = double.IsFinite(stored) ? Math.Clamp(stored - elapsed, 0.0, totalTime) : 0.0;
        if (left <= 0.0)
        {
            Log.Info("Timer finished while the app was closed!");
            HandleTimerCompletion();
            return;
        }

        timeRemaining = (float)left;
        isTimerRunning = true;
    }

    /// <summary>Writes the cooldown while it runs.</summary>
    public void SaveTimer()
    {
        if (!isTimerRunning)
        {
            return;
        }

        var prefs = EngineRuntime.Require().Prefs;
        prefs.SetString(SavedTimeKey, Time.UtcNow.ToString("o", CultureInfo.InvariantCulture));
        prefs.SetFloat(TimeRemainingKey, timeRemaining);
        prefs.Save();
    }

    public void UpdateTimerText()
    {
        if (!isTimerRunning)
        {
            SetText("");
            return;
        }

        var whole = (int)Math.Max(0f, timeRemaining);
        SetText(predefinedText + string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", whole / 60, whole % 60));
    }

    /// <summary>Ends the cooldown: the stored keys go, so the completion is raised once only.</summary>
    public void HandleTimerCompletion()
    {
        ClearStored();
        SetText(TimesUpText);
        OnTimerComplete?.Invoke();
        Log.Info("Timer completion handled.");
    }

    /// <summary>Locks the bound button while the cooldown runs; only a change touches it.</summary>
    public void ActiveTimerButton(bool state)
    {
        if (buttonTimerActive is not { IsDestroyed: false } button)
        {
            return;
        }

        if (state && button.Interactable)
        {
            SetButton(button, locked: true);
        }
        else if (!state && !button.Interactable)
        {
            SetButton(button, locked: false);
        }
    }

    protected override void Awake()
    {
        _claimed = Instances.Claim(this);
        if (_claimed)
        {
            CheckAndStartTimer();
        }
    }

    protected override void Update()
    {
        if (isTimerRunning)
        {
            timeRemaining -= Time.DeltaTime;
            if (timeRemaining <= 0f)
            {
                timeRemaining = 0f;
                isTimerRunning = false;
                Log.Info("Timer finished!");
                HandleTimerCompletion();
            }

            UpdateTimerText();
        }

        ActiveTimerButton(isTimerRunning);
    }

    protected override void OnDestroy()
    {
        // A later copy that lost the claim has nothing of its own to keep.
        if (_claimed)
        {
            SaveTimer();
        }
    }

    protected override void OnApplicationQuit() => SaveTimer();

    private static string Seconds(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void ClearStored()
    {
        var prefs = EngineRuntime.Require().Prefs;
        prefs.DeleteKey(SavedTimeKey);
        prefs.DeleteKey(TimeRemainingKey);
        prefs.Save();
    }

    private static void SetButton(Button button, bool locked)
    {
        // The button's image is a black shade over its art: opaque while locked, clear when free.
        if (button.Image is { } image)
        {
            image.Color = new Color(0f, 0f, 0f, locked ? 1f : 0f);
        }

        button.Interactable = !locked;
    }

    private void SetText(string text)
    {
        if (timerText is { IsDestroyed: false } label)
        {
            label.Text = text;
        }
    }
}
