using System.Runtime.CompilerServices;
using Delve.Engine.Core;

namespace Delve.Engine.Tweening;

/// <summary>Gives every new scene its tween runner, so no game code has to wire the tween phase.</summary>
internal static class TweenInstaller
{
#pragma warning disable CA2255 // the engine assembly installs its own frame system; nothing outside it runs first
    [ModuleInitializer]
    internal static void Install() => Scene.defaultTweens = static scene => new TweenRunner(scene, Tween.capacity);
#pragma warning restore CA2255
}
