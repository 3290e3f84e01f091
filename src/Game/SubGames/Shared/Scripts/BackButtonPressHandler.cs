using Engine.Core;
using Engine.Input;

/// <summary>
/// The device back key (Escape): odd presses ask "Exit game?" in the lobby or "Go to Main Menu?" in a
/// game, or run a screen's one-shot <see cref="CustomAction"/>; even presses close the question again.
/// A dialog that another caller opened (the resume prompt) is left alone: the key neither rebinds nor
/// closes it. A question that <see cref="CustomAction"/> opened is the key's own: the next press answers
/// it no. While one of the scene's panels (<see cref="AddPanel(Func{bool}, Action)"/>) is open, a press
/// closes the top one instead.
/// </summary>
public sealed class BackButtonPressHandler : Component
{
    public const string ExitQuestion = "Exit game?";
    public const string MainMenuQuestion = "Go to Main Menu?";
    public const string BackPressedLog = "Back Pressed";

    /// <summary>True after an odd number of unanswered presses.</summary>
    public bool backButtonToggle;

    // The opening of the dialog that shows the key's own question; -1 when it shows none.
    private int _ownOpening = -1;

    // The opening of a question the custom action showed; -1 when it showed none.
    private int _customOpening = -1;

    // The scene's panels the key closes first, later ones on top.
    private readonly List<(Func<bool> IsOpen, Action Close)> _panels = new();

    /// <summary>
    /// Run once by the back key in a game scene instead of its question. It belongs to the scene that
    /// was active when it was set: once that scene is unloaded it reads as empty, so a stale action
    /// never reaches the next game.
    /// </summary>
    public static Action? CustomAction
    {
        get => EngineRuntime.Current == null ? null : Instances.PerRun(static () => new CustomActionSlot()).Current;
        set
        {
            if (EngineRuntime.Current != null)
            {
                Instances.PerRun(static () => new CustomActionSlot()).Set(value);
            }
        }
    }

    /// <summary>Adds a panel above those added before; while it is open, the key closes it and asks nothing.</summary>
    public void AddPanel(Func<bool> isOpen, Action close)
    {
        ArgumentNullException.ThrowIfNull(isOpen);
        ArgumentNullException.ThrowIfNull(close);
        _panels.Add((isOpen, close));
    }

    /// <summary>Closes the top open panel; false when none is open.</summary>
    public bool CloseTopPanel()
    {
        for (var i = _panels.Count - 1; i >= 0; i--)
        {
            if (_panels[i].IsOpen())
            {
                _panels[i].Close();
                return true;
            }
        }

        return false;
    }

    /// <summary>One press of the back key, as Escape gives it.</summary>
    public void OnBackPressed()
    {
        var dialog = ConfirmationPanel.instance;
        if (dialog != null && dialog.IsShown && dialog.Opening == _customOpening)
        {
            // The custom action's question: the press answers it as its "No" does.
            _customOpening = -1;
            backButtonToggle = false;
            dialog.Decline(dialog.Opening);
            return;
        }

        if (dialog != null && dialog.IsShown && !ShowsOwnQuestion(dialog))
        {
            return;
        }

        if ((dialog == null || !dialog.IsShown) && CloseTopPanel())
        {
            return;
        }

        backButtonToggle = !backButtonToggle;
        if (!backButtonToggle)
        {
            if (dialog != null && ShowsOwnQuestion(dialog))
            {
                dialog.HideConfirmationPanel(_ownOpening);
            }

            _ownOpening = -1;
            return;
        }

        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var name = SceneManager.GetSceneAt(i).Name;
            if (name.Contains("lobby", StringComparison.Ordinal))
            {
                AskToExit(dialog);
                return;
            }

            if (name.Contains("game_scene", StringComparison.Ordinal))
            {
                AskForMainMenu(dialog);
                return;
            }
        }
    }

    protected override void Update()
    {
        if (UserInput.BackPressed)
        {
            OnBackPressed();
        }
    }

    private bool ShowsOwnQuestion(ConfirmationPanel dialog) => dialog.IsShown && dialog.Opening == _ownOpening;

    private void AskToExit(ConfirmationPanel? dialog)
    {
        if (dialog == null)
        {
            return;
        }

        dialog.ShowConfirmationPanel(ExitQuestion, () => EngineRuntime.Require().Quit(), Declined, "Yes", "No", "Confirm");
        _ownOpening = dialog.Opening;
    }

    private void AskForMainMenu(ConfirmationPanel? dialog)
    {
        Log.Info(BackPressedLog);
        if (CustomAction is { } custom)
        {
            CustomAction = null;
            var before = dialog?.Opening;
            custom();
            if (dialog != null && dialog.IsShown && dialog.Opening != before)
            {
                _customOpening = dialog.Opening;
            }

            return;
        }

        if (dialog == null)
        {
            return;
        }

        dialog.ShowConfirmationPanel(MainMenuQuestion, GoToMainMenu, Declined, "Yes", "No", "Confirm");
        _ownOpening = dialog.Opening;
    }

    private static void GoToMainMenu()
    {
        if (SceneLoader.instance is { } loader)
        {
            loader.LoadMainMenu(false);
        }
        else
        {
            SceneManager.LoadScene(SceneLoader.LobbySceneName);
        }
    }

    // A "No" to the key's own question: the next press asks again.
    private void Declined()
    {
        backButtonToggle = false;
        _ownOpening = -1;
    }

    /// <summary>The run's custom action and the scene it belongs to.</summary>
    private sealed class CustomActionSlot
    {
        private Action? _action;
        private Scene? _scene;

        public Action? Current => _action != null && (_scene == null || _scene.IsLoaded) ? _action : null;

        public void Set(Action? action)
        {
            _action = action;
            _scene = action == null ? null : SceneManager.GetActiveScene();
        }
    }
}
