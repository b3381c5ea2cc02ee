using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>The window loop: input, one engine frame, sound, then the world and the interface, until the window closes or the frame count is reached.</summary>
internal static class DesktopApp
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Lifeline";

    /// <summary>The interface font beside the executable.</summary>
    public static string FontPath => Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");

    /// <summary>Runs the game; returns the process exit code (2 for a scene that does not exist).</summary>
    public static int Run(DesktopOptions options)
    {
        var host = GameHost.Create(GameEntry.RegisterScenes, options.DataDir, useUserData: options.DataDir == null);
        // After the host's reset, which switches the echo off.
        Log.Echo = true;
        var scene = options.Scene ?? GameEntry.FirstScene;
        try
        {
            // Loaded before the window opens, so a scene that is not in the build list fails fast; the build
            // list has no other way to ask about a build index.
            LoadScene(host, scene);
        }
        catch (ArgumentException)
        {
            Console.Error.WriteLine($"Lifeline: no scene '{scene}' in the build list (scenes: {string.Join(", ", Scenes.Names)}).");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Lifeline: the window could not be opened (is there a display with OpenGL 3.3?).");
            return 1;
        }
        var exitCode = 0;
        try
        {
            // Escape is the game's back key, not a way out of the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            UpdateScreenSize();
            using var audio = DesktopAudio.Start();
            using var renderer = new WorldRenderer();
            // A missing font is reported once by the interface, which falls back to the built-in one.
            DesktopUi.Initialize(FontPath);
            try
            {
                exitCode = Loop(host, renderer, audio, options);
            }
            finally
            {
                DesktopUi.Shutdown();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private static int Loop(GameHost host, WorldRenderer renderer, DesktopAudio audio, DesktopOptions options)
    {
        var frames = 0;
        var saved = false;
        var exitCode = 0;
        while (!Raylib.WindowShouldClose())
        {
            frames++;
            var last = options.Frames is { } limit && frames >= limit;
            UpdateScreenSize();
            DesktopInput.Fill(host.Input);
            host.Frame(Math.Clamp(Raylib.GetFrameTime(), 0f, Time.MaxFrameTime));
            audio.Update();
            DrawFrame(host, renderer);
            if (last && options.Screenshot != null)
            {
                saved = true;
                if (!ScreenCapture.Save(options.Screenshot)) exitCode = 1;
            }
            Raylib.EndDrawing();
            if (last) break;
        }
        if (options.Screenshot != null && !saved)
        {
            // Closed by the player: draw the final state once more to capture it.
            DrawFrame(host, renderer);
            if (!ScreenCapture.Save(options.Screenshot)) exitCode = 1;
            Raylib.EndDrawing();
        }
        return exitCode;
    }

    private static void DrawFrame(GameHost host, WorldRenderer renderer)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        DesktopUi.Draw(host);
    }

    private static void UpdateScreenSize()
    {
        Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }

    private static void LoadScene(GameHost host, string scene)
    {
        if (int.TryParse(scene, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index)) host.LoadScene(index);
        else host.LoadScene(scene);
    }
}
