using System.Runtime.CompilerServices;
using Pellowyn.Engine.Rendering;

namespace Pellowyn.Tests;

/// <summary>Prepares Skia before any test draws, since tests draw on several threads at once.</summary>
internal static class Drawing
{
    [ModuleInitializer]
    internal static void Prepare() => SceneRenderer.PrepareDrawing();
}
