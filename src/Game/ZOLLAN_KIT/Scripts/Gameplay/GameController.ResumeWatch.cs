using Engine.Core;

namespace ZOLLAN_KIT;

// A resumed record can pass every check and still break the game. Until the match saves new play,
// an exception anywhere counts against the file: it is deleted and the table starts a new match, so
// that the next launch does not stall on it again.
public abstract partial class GameController
{
    private Logger? _watchedLog;
    private bool _abandoned;

    private void WatchResume()
    {
        _watchedLog = EngineRuntime.Require().Logger;
        _watchedLog.Written += OnLogWrittenWhileResuming;
    }

    /// <summary>The match saved play made after the resume: the record held up.</summary>
    private void ResumeHeldUp()
    {
        if (_watchedLog != null)
        {
            _watchedLog.Written -= OnLogWrittenWhileResuming;
            _watchedLog = null;
        }
    }

    private void OnLogWrittenWhileResuming(LogEntry entry)
    {
        if (entry.Level != LogLevel.Exception)
        {
            return;
        }

        ResumeHeldUp();
        if (IsDestroyed || _abandoned || GameObject.Scene is not { } scene)
        {
            return;
        }

        _abandoned = true;
        var firstLine = entry.Message.Split('\n', 2)[0].Trim();
        Log.Warning($"The resumed match failed ({firstLine}); the saved match is deleted and a new match starts", GameObject);
        DeleteFile();
        SceneManager.LoadScene(scene.Name);
    }
}
