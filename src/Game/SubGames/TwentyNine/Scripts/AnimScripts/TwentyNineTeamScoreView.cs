using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace TwentyNine;

/// <summary>
/// One side's game points kept the way players keep them with cards: a six, red above zero and black
/// otherwise, under a covering card that slides and turns to bare as many pips as the points, with a pop
/// when they change, and a one-line state label ("Double Round", "Single Hand").
/// </summary>
public sealed class TwentyNineTeamScoreView : Component
{
    public const float PopScale = 2f;
    public const float PopSeconds = 0.25f;
    public const float PopHoldSeconds = 1f;
    public const float CoverSeconds = 0.25f;

    public GameObject TeamScoreHolder = null!; // scene part
    public GameObject TeamScoreCover = null!; // scene part
    public GameObject TeamRedPoint = null!; // scene part
    public GameObject TeamBlackPoint = null!; // scene part

    /// <summary>The human's and the top seat's side; else the left and right seats'.</summary>
    public bool isTopDown;

    /// <summary>The state label; its parent shows and hides with it.</summary>
    public Label? State;

    public Image? imgBackground;
    public Sprite? spriteCardBack;

    /// <summary>Cover x, y and turn by the points' magnitude 0 to 6.</summary>
    public int[][] TopDownTeamScorer =
    [
        [0, 0, 0], [-15, -8, 45], [0, -21, 90], [-35, 0, 0], [0, -50, 90], [-32, -65, 0], [-70, 0, 0],
    ];

    public int[][] LeftRightScorer =
    [
        [0, 0, 0], [15, -8, -45], [0, -21, -90], [35, 0, 0], [0, -50, -90], [32, -65, 0], [70, 0, 0],
    ];

    /// <summary>The points shown last (after a Lucky Round's double round made them 2).</summary>
    public int ShownScore { get; private set; }

    public void SetTeamPointInUI(int score, bool isGain, bool playSound, bool playAnim)
    {
        if (TwentyNineVariationManager.LuckyRound is { RoundType: RoundTypes.DoubleRound })
        {
            score = 2;
        }

        ShownScore = score;
        var row = (isTopDown ? TopDownTeamScorer : LeftRightScorer)[Math.Min(Math.Abs(score), 6)];
        TeamRedPoint.SetActive(score > 0);
        TeamBlackPoint.SetActive(score <= 0);
        if (playSound && AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(isGain ? clips.MATCH_WIN : clips.LOSE_MATCH);
        }

        var holder = TeamScoreHolder.Transform;
        Tweens.StopForTarget(holder);
        if (playAnim)
        {
            Tweens.NewSequence()
                .WithTarget(holder)
                .Then(holder.ScaleTo(new Vector3(PopScale, PopScale, 1f), PopSeconds))
                .ThenWait(PopHoldSeconds)
                .Then(holder.ScaleTo(Vector3.One, PopSeconds))
                .Play();
        }
        else
        {
            holder.LocalScale = Vector3.One;
        }

        var cover = TeamScoreCover.Transform;
        Tweens.StopForTarget(cover);
        Tweens.NewSequence()
            .WithTarget(cover)
            .Then(cover.MoveLocalTo(new Vector3(row[0], row[1], 0f), CoverSeconds))
            .With(cover.RotateLocalTo(row[2], CoverSeconds, shortestPath: false))
            .Play();
    }

    public void SetState(string txt, bool state)
    {
        if (State == null)
        {
            return;
        }

        State.Text = txt ?? "";
        (State.Transform.Parent?.GameObject ?? State.GameObject).SetActive(state);
    }

    protected override void Start()
    {
        if (imgBackground != null && spriteCardBack != null)
        {
            imgBackground.Sprite = spriteCardBack;
        }
    }
}
