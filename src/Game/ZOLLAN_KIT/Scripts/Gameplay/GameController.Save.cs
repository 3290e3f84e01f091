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
        if (_abandoned)
        {
            return; // the scene is being reloaded for a new match: the broken one saves nothing more
        }

        try
        {
            var target = _saveTarget is { } kept && ReferenceEquals(kept.Path, SessionDataLocation) ? kept : _saveTarget = new AtomicFileTarget(SessionDataLocation);
            target.WriteAllBytes(Codec.Encode(mGameData).Span);
            Log.Info("Gamedata Saved");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not save the match: " + ex.Message, GameObject);
        }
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
            problem = SavedMatchValidator.Check(record, players.Count, cards, IsValidSavedCall)
                ?? (IsValidSavedRecord(record) ? null : "the game's own fields do not fit");
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
        }

        if (problem != null || record == null)
        {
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
        if (File.Exists(SessionDataLocation) && DeleteFile())
        {
            Log.Info("Data Deleted");
        }
    }

    /// <summary>The card classes the record may hold; by default those of the deck.</summary>
    protected virtual IEnumerable<Type> SavedCardTypes() => cards.Select(static c => c.GetType()).Distinct();

    /// <summary>A saved bid the game accepts; by default from -1 (not yet bid) to the deck's size.</summary>
    protected virtual bool IsValidSavedCall(int seat, int call) => call >= -1 && call <= cards.Count;

    /// <summary>Checks the game's own fields of a record read from the file.</summary>
    protected virtual bool IsValidSavedRecord(IGameData record) => true;

    // The save file's paths, worked out once for its location.
    private AtomicFileTarget? _saveTarget;

    private SavedMatchCodec Codec => _codec ?? throw new InvalidOperationException("The match controller has not been initialised.");

    private bool DeleteFile()
    {
        try
        {
            File.Delete(SessionDataLocation);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not delete the saved match: " + ex.Message, GameObject);
        }

        return false;
    }
}
