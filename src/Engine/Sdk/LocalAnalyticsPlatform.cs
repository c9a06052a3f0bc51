using System.Text;
using System.Text.Json;

namespace TileTrio.Engine.Sdk;

/// <summary>
/// An analytics service that keeps its events on this machine: each one is appended as a JSON object on its own
/// line (time, name, parameter) to <see cref="EventsFileName"/> in the data folder, by a pool thread, so that a disk
/// that is slow to take a line never stalls the frame that logged it; <see cref="Flush"/> and the world's end wait
/// for the lines logged so far. When <see cref="synchronous"/>, the line is written before the call returns. The dependency check answers
/// after a short delay on a worker thread, or at once when <see cref="synchronous"/>. Tests inject push messages
/// and tokens with <see cref="InjectMessage"/> and <see cref="InjectToken"/>.
/// </summary>
public sealed class LocalAnalyticsPlatform : IAnalyticsPlatform
{
    /// <summary>The file in the data folder that events are appended to, one JSON object a line.</summary>
    public const string EventsFileName = "analytics-events.jsonl";

    /// <summary>What the dependency check answers.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.Available;
    /// <summary>What the permission request answers.</summary>
    public PermissionOutcome permissionOutcome = PermissionOutcome.Granted;

    /// <summary>Complete tasks at once instead of after a delay on a worker thread, and write events at once.</summary>
    public bool synchronous;

    /// <summary>Real seconds the dependency check takes when not <see cref="synchronous"/>.</summary>
    public float readyDelaySeconds = 0.4f;

    /// <summary>No byte-order mark: each line must parse as JSON on its own, the first one too.</summary>
    private static readonly UTF8Encoding Utf8NoMark = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _fileGate = new();
    private volatile bool _retired;
    private bool _fileFailed;
    private string? _failure;
    private bool _failureTold;
    // Lines waiting for the writer, with the file each goes to (the world's data folder when it was logged).
    private readonly Queue<(string path, string line)> _pending = new();
    private bool _writing;

    /// <summary>True while events are written.</summary>
    public bool collectionEnabled { get; private set; }

    /// <inheritdoc/>
    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;
    /// <inheritdoc/>
    public event EventHandler<TokenReceivedEventArgs>? TokenReceived;

    /// <summary>Where the events file lies.</summary>
    public static string eventsFilePath => Path.Combine(DataFolder.path, EventsFileName);

    /// <inheritdoc/>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        if (synchronous) return Task.FromResult(dependencyStatus);
        var answer = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        var status = dependencyStatus;
        var delay = TimeSpan.FromSeconds(readyDelaySeconds);
        Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            // A replaced platform never answers, so a stale answer cannot reach a later run of the engine.
            if (!_retired) answer.SetResult(status);
        });
        return answer.Task;
    }

    /// <inheritdoc/>
    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    /// <inheritdoc/>
    public void LogEvent(string name) => Append(name, null, null);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, long value) => Append(name, parameterName, value);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, string value) => Append(name, parameterName, value);

    /// <inheritdoc/>
    public Task RequestPermissionAsync() => permissionOutcome switch
    {
        PermissionOutcome.Canceled => Task.FromCanceled(new CancellationToken(true)),
        PermissionOutcome.Failed => Task.FromException(new SdkException(SdkError.PermissionDenied, "The player declined notifications.")),
        _ => Task.CompletedTask,
    };

    /// <summary>Delivers a push message as the service would, on the calling thread.</summary>
    public void InjectMessage(PushMessage message) => MessageReceived?.Invoke(this, new MessageReceivedEventArgs(message));

    /// <summary>Delivers a registration token as the service would, on the calling thread.</summary>
    public void InjectToken(string token) => TokenReceived?.Invoke(this, new TokenReceivedEventArgs(token));

    /// <summary>Waits until every event logged so far is in the file, or has been dropped with a warning.</summary>
    public void Flush()
    {
        lock (_fileGate)
        {
            while (_writing) Monitor.Wait(_fileGate);
        }
        TellFailure();
    }

    internal void Retire()
    {
        _retired = true;
        Flush();
    }

    private void Append(string name, string? parameterName, object? value)
    {
        if (!collectionEnabled) return;
        var line = EventLine(Clock.UtcNow, name, parameterName, value);
        string path = DataFolder.File(EventsFileName);
        lock (_fileGate)
        {
            if (_fileFailed) return;
            // Synchronous runs (the tests') have the line in the file when the call returns.
            if (synchronous && !_writing) Write(path, line);
            else Enqueue(path, line);
        }
        TellFailure();
    }

    // Under the gate.
    private void Enqueue(string path, string line)
    {
        _pending.Enqueue((path, line));
        if (_writing) return;
        _writing = true;
        // Unsafe: the caller's world must not flow into the pool thread.
        ThreadPool.UnsafeQueueUserWorkItem(_ => WritePending(), null);
    }

    private void WritePending()
    {
        while (true)
        {
            string path, line;
            lock (_fileGate)
            {
                if (_pending.Count == 0 || _fileFailed)
                {
                    _pending.Clear();
                    _writing = false;
                    Monitor.PulseAll(_fileGate);
                    return;
                }
                (path, line) = _pending.Dequeue();
            }
            Write(path, line);
        }
    }

    private void Write(string path, string line)
    {
        try
        {
            File.AppendAllText(path, line, Utf8NoMark);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics must never stop the game: the rest of the run goes without the file.
            lock (_fileGate)
            {
                _fileFailed = true;
                _failure = $"Analytics events cannot be written to {EventsFileName} ({e.Message}); they are dropped for this run.";
            }
        }
    }

    // Told once, on a thread of the world's, where the log is.
    private void TellFailure()
    {
        string? failure;
        lock (_fileGate)
        {
            if (_failure == null || _failureTold) return;
            _failureTold = true;
            failure = _failure;
        }
        Log.Warning(failure);
    }

    internal static string EventLine(DateTime utc, string name, string? parameterName, object? value)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            if (parameterName == null)
            {
                json.WriteNull("parameter");
            }
            else
            {
                json.WriteStartObject("parameter");
                json.WriteString("name", parameterName);
                if (value is long number) json.WriteNumber("value", number);
                else json.WriteString("value", value as string);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}
