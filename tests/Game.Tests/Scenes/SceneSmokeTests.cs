/*
 * Boots each registered scene for five seconds and fails on an error log, a fatal error or a
 * caught exception; a scene added to the registry becomes a case by itself.
 */
using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Tests.Scenes;

public class SceneSmokeTests
{
    public static TheoryData<string> SceneNamesData()
    {
        var data = new TheoryData<string>();
        // Sorted ordinally, so the case order does not hang on registration order or culture.
        foreach (var entry in GameSceneRegistry.Create().All.OrderBy(e => e.Name, StringComparer.Ordinal))
        {
            data.Add(entry.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNamesData))]
    public void EverySceneLoadsAndRunsWithoutAnError(string scene)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create()).Boot(scene);
        host.RunFor(5f);
        var problems = host.Logs.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message).ToList();
        Assert.True(problems.Count == 0, $"{scene}: {string.Join(" | ", problems)}");
        Assert.False(host.Runtime.FatalErrorSeen);
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }
}
