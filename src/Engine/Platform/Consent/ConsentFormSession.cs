namespace Engine.Platform.Consent;

/// <summary>The consent form on the screen: two buttons, consent or not; either answer closes it.</summary>
public sealed class ConsentFormSession
{
    public const string Title = "Your privacy";
    public const string Message = "May we use your data to show you personalised ads?";
    public const string ConsentLabel = "Consent";
    public const string DeclineLabel = "Do not consent";

    private readonly Action<bool> _answered;

    internal ConsentFormSession(Action<bool> answered) => _answered = answered;

    public bool IsAnswered { get; private set; }

    /// <summary>The user's button: true to consent to personalised ads.</summary>
    public void Answer(bool consent)
    {
        if (IsAnswered)
        {
            return;
        }

        IsAnswered = true;
        _answered(consent);
    }
}
