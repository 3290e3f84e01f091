using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Platform;

/// <summary>The game under a covering screen: counts the back presses that reach it.</summary>
internal sealed class BackCounter : Component
{
    public int Backs { get; private set; }

    /// <summary>An object of the running scene that counts back presses.</summary>
    public static BackCounter Add() => new GameObject("Game").AddComponent<BackCounter>();

    protected internal override void Update()
    {
        if (UserInput.BackPressed || UserInput.GetKeyDown(Key.Escape))
        {
            Backs++;
        }
    }
}
