using Engine.Core;

using ZOLLAN_KIT;

namespace Spades;

/// <summary>One bidding round: every seat once, from the deal's first seat, with a voice for each bid.</summary>
public sealed class SpadesCallSystem : Call
{
    public const string NoCallInterfaceLog = "Game has callsystem but player did not implement IPlayerCall interface";

    public int callCount;
    public int currentCallingPlayerIndex;
    public List<IPlayerCall> players = new();
    public Action? CallCompletionAction;

    /// <summary>The voice for a bid of n is entry n - 1 (scene value).</summary>
    public List<CustomAudioClip> m_CallAudios = new();

    /// <summary>Played for every bid of 0 (scene value).</summary>
    public CustomAudioClip? m_BlindNilAudio;

    public override void StartCallIteration(List<IPlayerCall> callablePlayers, int gameCount, Action callIterationComplete)
    {
        ArgumentNullException.ThrowIfNull(callablePlayers);
        players = callablePlayers;
        CallCompletionAction = callIterationComplete;
        callCount = 0;
        currentCallingPlayerIndex = SeatIndex.Wrap(gameCount, players.Count);
        Ask();
    }

    /// <summary>The clip for a reported bid; none for a bid the clip list does not cover.</summary>
    public CustomAudioClip? ClipFor(int call, bool blindNil)
    {
        if (call == 0 || blindNil)
        {
            return m_BlindNilAudio;
        }

        return call >= 1 && call <= m_CallAudios.Count ? m_CallAudios[call - 1] : null;
    }

    private void Ask()
    {
        if (players[currentCallingPlayerIndex] is not { } seat)
        {
            Log.Error(NoCallInterfaceLog, GameObject);
            return;
        }

        seat.BidCall(() => OnCallComplete(seat));
    }

    private void OnCallComplete(IPlayerCall seat)
    {
        Events.RaiseBidMade(currentCallingPlayerIndex, seat.Call);
        var clip = ClipFor(seat.Call, seat is SpadesPlayer { BlindNilBid: true });
        if (clip != null && AudioManager.instance is { } audio)
        {
            audio.PlayAudioClip(clip);
        }

        callCount++;
        if (callCount >= players.Count)
        {
            CallCompletionAction?.Invoke();
            return;
        }

        currentCallingPlayerIndex = SeatIndex.Next(currentCallingPlayerIndex, players.Count);
        Ask();
    }
}
