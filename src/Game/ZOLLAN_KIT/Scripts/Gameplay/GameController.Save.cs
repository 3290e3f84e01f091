using Engine.Core;
using Engine.Storage;

namespace ZOLLAN_KIT;

// The saved-match record: the save points and the file.
public abstract partial class GameController
{
    /// <summary>The hand and trick save; the save right after a deal passes no tricks.</summary>
    public void SetGameStateData(List<RoundData>? previousRoundData, RoundData? currentRoundData)
    {
        if (!resumeGame || !shouldSaveGameData)
        {
            return;
        }

        if (previousRoundData != null && currentRoundData != null)
        {
            if (!ReferenceEquals(previousRoundData, mGameData.PreviousRoundData))
            {
                mGameData.PreviousRoundData.Clear();
                mGameData.PreviousRoundData.AddRange(previousRoundData);
            }
            mGameData.NonPlayedCards.Clear();
            mGameData.AllPlayerCallsInLastGame.Clear();
            mGameData.CurrentRoundData = currentRoundData;
            for (var i = 0; i < players.Count; i++)
            {
                if (players[i].distributedCards.Count > 0)
                {
                    mGameData.NonPlayedCards.Add(i, players[i].distributedCards);
                }

                if (players[i] is IPlayerCall caller)
                {
                    mGameData.AllPlayerCallsInLastGame.Add(i, caller.Call);
                }
            }

            SetExtraData();
            ResumeHeldUp();
        }

        SaveGamedatas();
    }

    /// <summary>The deal-end save: records the deal and clears the deal's state.</summary>
    public void SaveGameData(GameData currentGameData)
    {
        mGameData.AllGameData.Add(currentGameData);
        ResumeHeldUp();
        ClearGameStateData();
        if (shouldSaveGameData)
        {
            SaveGamedatas();
        }
    }

    public void ClearGameStateData()
    {
        mGameData.NonPlayedCards.Clear();
        mGameData.AllPlayerCallsInLastGame.Clear();
        mGameData.PreviousRoundData.Clear();
        mGameData.CurrentRoundData = new RoundData();
    }

    /// <summary>Writes the whole record, atomically; a failed write is logged and play goes on.</summary>
    public void SaveGamedatas()
    {
        if (_abandoned || _savePlaceBlocked)
        {
            return; // a match being replaced, or one whose file cannot be there, saves nothing more
        }

        var target = _saveTarget is { } kept && ReferenceEquals(kept.Path, SessionDataLocation) ? kept : _saveTarget = new AtomicFileTarget(SessionDataLocation);

        // On the runtime's writer, in order with the coins: the frame never waits on the disk, and what
        // the writer meets comes back here (at once headless).
        EngineRuntime.Require().Files.Write(target, Codec.Encode(mGameData).Span, _saveFailed ??= SaveFailed, _saved ??= Saved);
    }

    private void SaveFailed(Exception ex)
    {
        // Said once: a full disk or a read-only folder would fail every save of the match alike.
        // Later saves still try, quietly, and say when one works again.
        if (!_saveFailing)
        {
            _saveFailing = true;
            Log.Error("Could not save the match: " + ex.Message + " The match goes on; it is saved again once the folder takes the file.", GameObject);
        }
    }

    private void Saved()
    {
        if (_saveFailing)
        {
            _saveFailing = false;
            Log.Info("The match is saved again");
        }

        Log.Info("Gamedata Saved");

        // The disk takes files again: preferences that failed to write (coins, counts) go now.
        EngineRuntime.Require().Prefs.Save();
    }

    /// <summary>
    /// Reads the saved match into <see cref="mGameData"/>. A file that cannot be read, is not this game's
    /// record or does not fit the table counts as none: it is deleted and the match starts new.
    /// </summary>
    public bool LoadGameData()
    {
        Log.Info("Trying to read previously saved game data");
        var read = DataFile.TryReadBytes(SessionDataLocation, out var bytes, out var problem);
        if (read == DataFileRead.Absent)
        {
            Log.Info("No previously saved game data found. It will be a fresh start");
            return false;
        }

        IGameData? record = null;
        try
        {
            if (read != DataFileRead.Read)
            {
                throw new InvalidDataException(problem);
            }

            record = Codec.Read(bytes);
            problem = SavedMatchValidator.Check(record, players.Count, cards, IsValidSavedCall, SavedCardsHeldAside(record), IsStandInCard)
                ?? WrongTrickWinner(record)
                ?? (IsValidSavedRecord(record) ? null : "the game's own fields do not fit")
                ?? (Results.Accepts(record) ? null : "a match that has already ended");
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Any failure to decode or check the file makes it a damaged save: the match starts new.
            problem = ex.Message;
        }

        if (problem != null || record == null)
        {
            if (Directory.Exists(SessionDataLocation))
            {
                // A folder stands in the file's place: it is the player's, never deleted, and no save can replace it.
                _savePlaceBlocked = true;
                Log.Warning($"The saved match could not be used ({problem}): a folder stands in its place, so a new match starts and is not saved", GameObject);
                return false;
            }

            Log.Warning($"The saved match could not be used ({problem}); it is deleted and a new match starts", GameObject);
            DeleteFile();
            return false;
        }

        mGameData = record;
        gameDataController.gameData = record;
        Log.Info("Previously saved gamedata found and restored");
        return true;
    }

    public void RemoveSavedGameData()
    {
        Log.Info("Trying to delete saved gamedata");

        // A save may still be on its way to the disk: the delete goes after it.
        if ((File.Exists(SessionDataLocation) || EngineRuntime.Require().Files.Pending > 0) && DeleteFile())
        {
            Log.Info("Data Deleted");
        }
    }

    /// <summary>A finished trick whose winner is not the one the game's own rules name, or null.</summary>
    private string? WrongTrickWinner(IGameData record)
    {
        var round = m_Game?.m_Round;
        for (var i = 0; round != null && i < record.PreviousRoundData.Count; i++)
        {
            var trick = record.PreviousRoundData[i];
            if (round.TrickWinner(trick) is { } winner && winner != trick.winnerPlayerIndex)
            {
                return $"trick {i + 1} is credited to seat {trick.winnerPlayerIndex}, but seat {winner} won it";
            }
        }

        return null;
    }

    /// <summary>The card classes the record may hold; by default those of the deck.</summary>
    protected virtual IEnumerable<Type> SavedCardTypes() => cards.Select(static c => c.GetType()).Distinct();

    /// <summary>A saved bid the game accepts; by default from -1 (not yet bid) to the deck's size.</summary>
    protected virtual bool IsValidSavedCall(int seat, int call) => call >= -1 && call <= cards.Count;

    /// <summary>The cards the game keeps out of a seat's saved hand, each with its seat; they count as dealt to it.</summary>
    protected virtual IEnumerable<KeyValuePair<int, ICard>> SavedCardsHeldAside(IGameData record) => [];

    /// <summary>A card a seat plays in place of a card: not of the deck and not dealt.</summary>
    protected virtual bool IsStandInCard(ICard card) => false;

    /// <summary>Checks the game's own fields of a record read from the file.</summary>
    protected virtual bool IsValidSavedRecord(IGameData record) => true;

    // The save file's paths, worked out once for its location.
    private AtomicFileTarget? _saveTarget;

    // The last save failed (said once); a folder stands where the file goes (no save is tried).
    private bool _saveFailing;
    private bool _savePlaceBlocked;

    private SavedMatchCodec Codec => _codec ?? throw new InvalidOperationException("The match controller has not been initialised.");

    // What the writer says of a save, made once.
    private Action<Exception>? _saveFailed;
    private Action? _saved;

    /// <summary>Deletes the saved match after the saves before it; false when that failed at once (headless, where it runs inline).</summary>
    private bool DeleteFile()
    {
        var failed = false;
        var runtime = EngineRuntime.Require();

        // Only once the preferences (what the match owes the player) are on disk: on the writer's thread
        // their write may fail after the match end asked for this delete.
        runtime.Files.Delete(SessionDataLocation, ex =>
        {
            failed = true;
            if (ex is WriteSkippedException)
            {
                Log.Warning("The match's results could not be written; the saved match is kept until they are", GameObject);
            }
            else
            {
                Log.Error("Could not delete the saved match: " + ex.Message, GameObject);
            }
        }, runtime.Prefs.Target);
        return !failed;
    }
}
