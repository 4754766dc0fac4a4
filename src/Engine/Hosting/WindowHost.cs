using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Runs a runtime in a resizable raylib window. Each frame: window size → <see cref="Screen"/>,
/// mouse → <see cref="Input.SetPointer"/> (y up, every press and release in order: <see cref="WindowPointer"/>), pressed keys → <see cref="Input.PressKey"/>, wheel → <see cref="Input.AddScroll"/>,
/// focus changes → <see cref="Runtime.SendApplicationFocus"/>, one <see cref="Runtime.Step"/> with
/// the time since the last step (at most 0.1 s), <paramref name="perFrame"/>, then the draw, whose
/// buffer swap waits until the next frame's step has run (so that step is timed with this frame: <see cref="FrameTiming"/>).
/// </summary>
public static class WindowHost
{
    public const float MaxFrameTime = 0.1f;
    public const int DefaultFrameRate = 100;

    /// <summary>Set during a frame: the PNG written once that frame is drawn (samples that take several shots).</summary>
    [ThreadStatic] public static string? ShotAfterThisFrame;
    /// <summary>Set during a frame: the run ends once that frame is drawn.</summary>
    [ThreadStatic] public static bool StopAfterThisFrame;

    /// <summary>
    /// Opens the window and runs until it is closed, a quit is requested or <see cref="HostOptions.Frames"/>
    /// frames have run; then writes <see cref="HostOptions.ScreenshotFile"/> (PNG) of the last frame if asked.
    /// Returns 0 on a clean exit, 1 when no window could be opened or the screenshot failed, else the quit's exit code.
    /// </summary>
    public static int Run(HostOptions options, Runtime runtime, Action<Runtime>? perFrame = null)
    {
        // Finding the fonts and reading which characters each covers would cost the first frame tens of
        // milliseconds: it runs on a worker while the window opens.
        _ = Task.Run(() => FontLibrary.Faces);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(1, options.WindowWidth), Math.Max(1, options.WindowHeight), options.WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open a window (is there a display?).");
            return 1;
        }
        Raylib.SetWindowMinSize(90, 160);
        // Escape belongs to the game (back), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        int fps = FrameRate(options, runtime);
        // The cap is kept here, on a schedule (FramePacer); raylib's own frame wait stays off.
        Raylib.SetTargetFPS(0);
        var pacer = new FramePacer();

        // The pointer fed below reaches readers only through the input system's frame start.
        runtime.GetSystem<InputSystem>();
        int exit = 0;
        var renderer = new CanvasRenderer();
        using var buttonEvents = XButtonEvents.Open();
        var pointer = new WindowPointer(buttonEvents is null ? null : buttonEvents.Drain);
        using var frameTimes = options.FrameTimesFile is { } timesFile ? new FrameTimesLog(timesFile) : null;
        try
        {
            renderer.WarmUp(runtime);
            // The first swap of a window costs the driver a frame's worth of its own set-up: it is
            // made with the black the window shows anyway.
            Rlgl.DisableScissorTest();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            Rlgl.DrawRenderBatchActive();
            Raylib.SwapScreenBuffer();
            bool focused = Raylib.IsWindowFocused();
            int frames = 0;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            double launchedMs = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            var frameEnds = new List<double>();
            double lastEnd = 0, lastStep = -1;

            // Input, then one step; returns how long it took.
            double StepFrame()
            {
                fps = FrameRate(options, runtime);
                double start = clock.Elapsed.TotalMilliseconds;
                Screen.Width = Raylib.GetScreenWidth();
                Screen.Height = Raylib.GetScreenHeight();
                var mouse = Raylib.GetMousePosition();
                // The hint bot drives the pointer itself while it plays.
                pointer.Feed(new Vector2(mouse.X, Screen.Height - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen(), Input.Scripted);
                for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) Input.PressKey(key);
                Input.AddScroll(Raylib.GetMouseWheelMove());

                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused) { focused = nowFocused; runtime.SendApplicationFocus(focused); }

                float dt = options.FixedStepSeconds ?? (lastStep < 0 ? 1f / (fps > 0 ? fps : DefaultFrameRate) : (float)((start - lastStep) / 1000.0));
                lastStep = start;
                runtime.Step(MathF.Min(dt, MaxFrameTime));
                perFrame?.Invoke(runtime);
                return clock.Elapsed.TotalMilliseconds - start;
            }

            bool Open() => !Raylib.WindowShouldClose() && !Platform.QuitRequested;

            double Prepare()
            {
                double start = clock.Elapsed.TotalMilliseconds;
                renderer.Prepare(runtime);
                return clock.Elapsed.TotalMilliseconds - start;
            }

            // Each frame is submitted and flushed, then the next frame's input, step and the part of its
            // drawing that needs no GL run while the GL driver rasterizes it, then the swap shows it:
            // input still reaches the screen one frame after it is read.
            // A frame's record holds the work its own interval ran (its draw, the next frame's step and
            // preparation, its swap), so a long frame names the step that made it long.
            double update = Open() ? StepFrame() : -1, prepared = 0;
            if (update >= 0) prepared = Prepare();
            double intervalStep = Math.Max(0, update), intervalPrepare = prepared;
            while (update >= 0)
            {
                frames++;
                bool last = options.Frames is { } n && frames >= n;
                double drawStart = clock.Elapsed.TotalMilliseconds;
                Raylib.BeginDrawing();
                renderer.Draw();
                if (last && !string.IsNullOrEmpty(options.ScreenshotFile) && !SaveScreenshot(options.ScreenshotFile)) exit = 1;
                if (ShotAfterThisFrame is { } shot)
                {
                    ShotAfterThisFrame = null;
                    if (!SaveScreenshot(shot)) exit = 1;
                }
                Rlgl.DrawRenderBatchActive();
                GlFlush.Run();
                double submitted = clock.Elapsed.TotalMilliseconds;

                bool more = !last && !StopAfterThisFrame && Open();
                double next = -1;
                if (more)
                {
                    Raylib.PollInputEvents();
                    next = StepFrame();
                    intervalStep += next;
                    prepared = Prepare();
                    intervalPrepare += prepared;
                }
                double swapStart = clock.Elapsed.TotalMilliseconds;
                Raylib.SwapScreenBuffer();
                double end = clock.Elapsed.TotalMilliseconds;
                frameEnds.Add(end);
                var timing = new FrameTiming(frames, intervalStep, intervalPrepare + submitted - drawStart + (end - swapStart), end - lastEnd, end - swapStart);
                options.FrameTimed?.Invoke(timing);
                frameTimes?.Write(timing, launchedMs + end);
                lastEnd = end;
                intervalStep = intervalPrepare = 0;
                update = next;
                if (!more) break;
                double wait = pacer.WaitAfter(clock.Elapsed.TotalMilliseconds, fps);
                if (wait > 0) Raylib.WaitTime(wait / 1000.0);
            }
            if (frames > 0) Log.Info(FrameRateLine(frameEnds));
        }
        finally
        {
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return Math.Max(exit, Platform.ExitCode);
    }

    private static int FrameRate(HostOptions options, Runtime runtime) =>
        options.FrameRateCap ?? (runtime.TargetFrameRate > 0 ? runtime.TargetFrameRate : DefaultFrameRate);

    /// <summary>
    /// The frame rate reached, for performance checks: over the whole run (the start-up included) and
    /// over its second half, where the start-up's long frames no longer count.
    /// </summary>
    internal static string FrameRateLine(IReadOnlyList<double> frameEndsMs)
    {
        int frames = frameEndsMs.Count;
        double total = frameEndsMs[^1] / 1000.0;
        string line = $"Window: {frames} frames in {total:0.00} s ({frames / total:0.0} fps)";
        int half = frames / 2;
        if (half < 2) return line + ".";
        double span = (frameEndsMs[^1] - frameEndsMs[frames - half - 1]) / 1000.0;
        return line + $"; the last {half} frames at {half / span:0.0} fps.";
    }

    /// <summary>Writes what has been drawn so far this frame as a PNG (any path, created folders included).</summary>
    private static bool SaveScreenshot(string file)
    {
        var path = Path.GetFullPath(file);
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot written to {path}.");
        else Log.Error($"Could not write the screenshot {path}.");
        return ok;
    }
}
