using Engine.Core;

using ZOLLAN_KIT;

namespace CallBridge;

/// <summary>
/// The bidding: nobody bids in a match's first deal; from the second on, once around the table from
/// seat (deal index mod 4), each bid called out by its voice clip.
/// </summary>
public sealed class CallBridgeCallSystem : Call
{
    /// <summary>Entry b - 1 is the voice of bid b.</summary>
    public List<CustomAudioClip> m_CallAudios = new();

    public CustomAudioClip? m_BlindNilAudio;

    public int callCount;

    public int currentCallingPlayerIndex;

    public List<IPlayerCall> players = new();

    public Action? CallCompletionAction;

    public override void StartCallIteration(List<IPlayerCall> _callablePlayers, int _gameCount, Action _callIterationComplete)
    {
        ArgumentNullException.ThrowIfNull(_callablePlayers);
        ArgumentNullException.ThrowIfNull(_callIterationComplete);
        players = _callablePlayers;
        CallCompletionAction = _callIterationComplete;
        callCount = 0;
        currentCallingPlayerIndex = SeatIndex.Wrap(_gameCount, Math.Max(1, players.Count));
        if (_gameCount <= 0)
        {
            _callIterationComplete();
            return;
        }

        NextCall(players.ElementAtOrDefault(currentCallingPlayerIndex));
    }

    public void NextCall(IPlayerCall? _player)
    {
        if (_player == null)
        {
            Log.Error("Game has callsystem but player did not implement IPlayerCall interface");
            return;
        }

        _player.BidCall(OnCallComplete);
    }

    public void OnCallComplete()
    {
        var call = players[currentCallingPlayerIndex].Call;
        Events.RaiseBidMade(currentCallingPlayerIndex, call);
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance != null && VoiceOf(call) is { } clip)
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
        NextCall(players[currentCallingPlayerIndex]);
    }

    /// <summary>The bid's voice; none for a bid beyond the clips the scene gave.</summary>
    public CustomAudioClip? VoiceOf(int call)
    {
        if (call <= 0)
        {
            return m_BlindNilAudio;
        }

        return call <= m_CallAudios.Count ? m_CallAudios[call - 1] : null;
    }
}
