using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The desktop stand-in of a native analytics service: every event goes to the log and, once
/// <see cref="FilePath"/> is set, as one JSON line to that file ("t" is Unix milliseconds):
/// a pair as {"t":…,"event":name,"type":type}, a named record as {"t":…,"event":name,"data":{…}}.
/// Each line goes to the file in one write as it is recorded (the file stays open between events, so an
/// event costs no open and close), so a crash loses nothing already recorded.
/// </summary>
public sealed class AnalyticsLog : EngineSystem
{
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The JSON-lines file; null keeps events in the log only.</summary>
    public string? FilePath { get; set; }

    public static AnalyticsLog Current => Runtime.Current.GetSystem<AnalyticsLog>();

    public void RecordPair(string name, string type) =>
        Write(name, w => w.WriteString("type", type));

    /// <summary>A named record; text that is not JSON is kept as a string.</summary>
    public void RecordData(string name, string json) =>
        Write(name, w =>
        {
            w.WritePropertyName("data");
            if (IsJson(json)) w.WriteRawValue(json);
            else w.WriteStringValue(json);
        });

    // One buffer and writer for every line: an event in play makes no stream, writer or document of its own.
    private readonly ArrayBufferWriter<byte> lineBuffer = new(256);
    private Utf8JsonWriter? writer;

    private void Write(string name, Action<Utf8JsonWriter> body)
    {
        string text;
        lock (lineBuffer)
        {
            lineBuffer.ResetWrittenCount();
            var w = writer ??= new Utf8JsonWriter(lineBuffer, WriterOptions);
            w.Reset(lineBuffer);
            w.WriteStartObject();
            w.WriteNumber("t", Runtime.Clock.UnixMilliseconds());
            w.WriteString("event", name);
            body(w);
            w.WriteEndObject();
            w.Flush();
            text = Encoding.UTF8.GetString(lineBuffer.WrittenSpan);
        }
        Append(text);
    }

    private void Append(string line)
    {
        Log.Info("Analytics " + line);
        string? path = FilePath;
        if (string.IsNullOrEmpty(path)) return;
        lock (lineBuffer)
        {
            try
            {
                if (file is null || file.Path != path)
                {
                    file?.Dispose();
                    file = null;
                    file = AppendOnlyFile.Open(path);
                }
                file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Opened again at the next event, which may find the disk writable again.
                file?.Dispose();
                file = null;
                // Said once per file: every event after the first would fail the same way, and the log keeps them all.
                if (unwritable == path) return;
                unwritable = path;
                Log.Warning($"Analytics file {path} not written: {StorageProblem.Reason(e, path)}; the events go on to the log only.");
            }
        }
    }

    private AppendOnlyFile? file;
    private string? unwritable;

    public override void Dispose()
    {
        lock (lineBuffer)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>One whole JSON value (with whitespace around it at most), checked by reading it through without building a document.</summary>
    internal static bool IsJson(string text)
    {
        byte[] utf8 = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            var reader = new Utf8JsonReader(utf8.AsSpan(0, Encoding.UTF8.GetBytes(text, utf8)));
            if (!reader.Read()) return false;
            reader.Skip();
            return !reader.Read();
        }
        catch (JsonException) { return false; }
        finally { ArrayPool<byte>.Shared.Return(utf8); }
    }
}
