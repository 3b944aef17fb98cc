using System.Globalization;
using System.Text.Json;

namespace PandaSky.Platform;

/// <summary>
/// The phone's local notifications, reached through the app's activity: schedule one with a delay in
/// seconds (decimal text), a message and an id, or cancel the one with an id. Either may throw; the
/// caller swallows it.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Schedules a notification (a later one with the same id replaces it).</summary>
    void SendNotification(string delaySeconds, string message, int id);
    /// <summary>Cancels the notification with this id (nothing when there is none).</summary>
    void CancelNotification(int id);
}

/// <summary>
/// The desktop stand-in: the schedule is kept in "notifications.json" in the data directory (the id,
/// the message, the delay and the local time it would be due), written atomically at every change,
/// and removed when nothing is scheduled. Nothing on the desktop shows them while the game is
/// closed, and the log says so; the file records what a phone would have been asked to show.
/// </summary>
public sealed class ScheduleFileNotifications : ILocalNotifications
{
    /// <summary>File name in the data directory.</summary>
    public const string FileName = "notifications.json";

    /// <summary>One scheduled reminder.</summary>
    public readonly record struct Entry(int Id, string Message, string DelaySeconds, DateTime Due);

    readonly string path;
    readonly Logger log;
    readonly IClock clock;
    readonly List<Entry> entries = new();
    bool told;

    /// <summary>A schedule in a directory (null: memory only).</summary>
    public ScheduleFileNotifications(string directory, Logger log, IClock clock = null)
    {
        path = directory == null ? null : Path.Combine(directory, FileName);
        this.log = log;
        this.clock = clock ?? new SystemClock();
    }

    /// <summary>What is scheduled now, in the order it was sent.</summary>
    public IReadOnlyList<Entry> Scheduled => entries;

    /// <summary>The schedule file's path (null when memory only).</summary>
    public string FilePath => path;

    /// <inheritdoc/>
    public void SendNotification(string delaySeconds, string message, int id)
    {
        Remove(id);
        var due = long.TryParse(delaySeconds, NumberStyles.None, CultureInfo.InvariantCulture, out long s) && s <= 10L * 365 * 86400
            ? clock.Now.AddSeconds(s) : DateTime.MaxValue;
        entries.Add(new Entry(id, message, delaySeconds, due));
        Write();
        if (!told)
        {
            told = true;
            log?.Info($"notifications: reminders are kept in {path ?? "memory"}; the desktop does not show them while the game is closed");
        }
    }

    /// <inheritdoc/>
    public void CancelNotification(int id)
    {
        if (Remove(id)) Write();
    }

    bool Remove(int id)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Id == id) { entries.RemoveAt(i); return true; }
        return false;
    }

    void Write()
    {
        if (path == null) return;
        try
        {
            if (entries.Count == 0) { if (File.Exists(path)) File.Delete(path); return; }
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteStartArray("notifications");
                foreach (var e in entries)
                {
                    w.WriteStartObject();
                    w.WriteNumber("id", e.Id);
                    w.WriteString("message", e.Message);
                    w.WriteString("delaySeconds", e.DelaySeconds);
                    if (e.Due != DateTime.MaxValue) w.WriteString("due", e.Due.ToString("s", CultureInfo.InvariantCulture));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            string tmp = path + ".tmp";
            File.WriteAllBytes(tmp, ms.ToArray());
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warn($"notifications: {path} could not be written: {ex.Message}");
        }
    }
}
