using System.Collections;
using System.Numerics;


using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A seat's decorations: the turn ring that drains in 15 s, the thinking bubble, a glow, the dealer
/// badge, the top-scorer star and a second border. Glow, badge and star share one animator.
/// </summary>
public sealed class AvatarLoader : Component
{
    public const float RingSeconds = 15f;
    public const string ThinkingWord = "Thinking";
    public const int ThinkingSteps = 3;
    public const float ThinkingStepSeconds = 0.2f;

    public const string GlowState = "AvatarGlowAnim";
    public const string DealerTrigger = "Dealer";
    public const string TopperTrigger = "Topper";

    /// <summary>The ring shows the thinking words while it runs (scene value: the game definition's).</summary>
    public bool showThinkingWords;

    public Image loader = null!; // scene part
    public Image Border2 = null!; // scene part
    public GameObject Glow = null!; // scene part
    public GameObject? Dealer;
    public GameObject StarImage = null!; // scene part
    public GameObject goThinkingBubble = null!; // scene part
    public Animator anim = null!; // scene part
    public Tween myLoaderTween2;
    public Coroutine? coroutionBubbleAnim;

    // Bumped by every start and stop, so a finished ring only cleans up after itself.
    private int _ringVersion;
    private bool _activated;

    /// <summary>Fills the ring and drains it over 15 s; then runs <paramref name="endCallback"/> (may be null) and stops.</summary>
    public void StartLoad(Action? endCallback)
    {
        loader.FillAmount = 1f;
        StopBubble();
        if (showThinkingWords)
        {
            coroutionBubbleAnim = StartCoroutine(BubbleCycle(ThinkingWord, ThinkingSteps, ThinkingStepSeconds));
        }

        // A ring still running is the caller's to stop, but an old ring must never stop this one.
        myLoaderTween2.Stop();
        var version = ++_ringVersion;
        var ring = loader;
        myLoaderTween2 = Tweens.Animate(() => ring.FillAmount, v => ring.FillAmount = v, 0f, RingSeconds)
            .WithTarget(ring)
            .WhenDone(() =>
            {
                endCallback?.Invoke();
                if (version == _ringVersion && !IsDestroyed)
                {
                    StopLoad();
                }
            });
    }

    public void StopLoad()
    {
        _ringVersion++;
        myLoaderTween2.Stop();
        myLoaderTween2 = default;
        loader.FillAmount = 0f;
        StopBubble();
    }

    /// <summary>The second border (Twenty-Nine marks the highest bidder with it).</summary>
    public void SetIndicator(bool state) => Border2.GameObject.SetActive(state);

    public void ShowGlow(bool state)
    {
        anim.Enabled = state;
        Glow.SetActive(state);
        if (state)
        {
            anim.Play(GlowState);
        }
    }

    public void ShowDealer(bool state)
    {
        anim.Enabled = state;
        Dealer?.SetActive(state);
        if (state)
        {
            anim.SetTrigger(DealerTrigger);
        }
    }

    /// <summary>Shows the star on the picture's far side: left of it when <paramref name="isOnRight"/>, else right.</summary>
    public void ShowTopScorerIndication(bool state, bool isOnRight)
    {
        anim.Enabled = state;
        var p = StarImage.Transform.LocalPosition;
        var x = Math.Abs(p.X);
        StarImage.Transform.LocalPosition = new Vector3(isOnRight ? -x : x, p.Y, p.Z);
        StarImage.SetActive(state);
        if (state)
        {
            anim.SetTrigger(TopperTrigger);
        }
    }

    protected override void OnEnable()
    {
        if (_activated)
        {
            return;
        }

        _activated = true;
        if (anim != null)
        {
            anim.Enabled = false;
        }
    }

    private void StopBubble()
    {
        if (coroutionBubbleAnim != null)
        {
            StopCoroutine(coroutionBubbleAnim);
            coroutionBubbleAnim = null;
        }

        goThinkingBubble.SetActive(false);
    }

    private IEnumerator BubbleCycle(string word, int steps, float interval)
    {
        var text = goThinkingBubble.GetComponentInChildren<Label>(includeInactive: true);
        goThinkingBubble.SetActive(true);
        var dots = 1;
        while (true)
        {
            if (text != null)
            {
                text.Text = word + new string('.', dots);
            }

            yield return new WaitForSeconds(interval);
            dots = dots % steps + 1;
        }
    }
}
