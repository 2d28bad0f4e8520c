using System.Runtime.InteropServices;

namespace Kiro.Engine.Sdl;

/// <summary>Turns signals, and fatal errors on other threads, into a request that the main thread quit in good order.</summary>
internal sealed class QuitRequests : IDisposable
{
    private static readonly TimeSpan LongestGoodbye = TimeSpan.FromSeconds(5);

    private readonly PosixSignalRegistration[] signals;
    private readonly ManualResetEventSlim finished = new();
    private volatile bool isRequested;

    public QuitRequests()
    {
        PosixSignal[] ending = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        signals = Array.ConvertAll(ending, signal => PosixSignalRegistration.Create(signal, OnSignal));
        AppDomain.CurrentDomain.UnhandledException += OnFatalError;
    }

    public bool IsRequested => isRequested;

    public void Dispose()
    {
        finished.Set();
        AppDomain.CurrentDomain.UnhandledException -= OnFatalError;
        Array.ForEach(signals, signal => signal.Dispose());
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        isRequested = true;

        // The signal's usual effect has been called off, so a main thread that hangs must not keep the process alive.
        Task.Delay(LongestGoodbye).ContinueWith(_ => Environment.Exit(1));
    }

    /// <summary>The runtime ends the process when this returns.</summary>
    private void OnFatalError(object sender, UnhandledExceptionEventArgs error)
    {
        Log.Error($"Fatal error: {error.ExceptionObject}");
        isRequested = true;
        finished.Wait(LongestGoodbye);
    }
}
