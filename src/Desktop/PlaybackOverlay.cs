using System.Globalization;
using PandaSky.Game;
using PandaSky.Platform;
using PandaSky.Platform.Raylib;

namespace PandaSky.Desktop;

/// <summary>
/// What the strip over a watched replay says (<see cref="PlaybackBar"/>), in the language in use:
/// the texts are made when they change (the time once a second), not every frame.
/// </summary>
public sealed class PlaybackOverlay
{
    /// <summary>True when another version of the game recorded the replay (a warning line shows).</summary>
    public bool Warning;

    string time;
    int timeShown = -1, totalShown = -1, speedShown = -1, desyncShown = -1;
    string speed, desync;

    /// <summary>The strip's contents for a watching now.</summary>
    public PlaybackBar.View Of(ReplayWatch watch)
    {
        var p = watch.Playback;
        var file = p.File;
        float step = file.FixedStep > 0 ? file.FixedStep : 1f / 60;
        int played = (int)(Math.Max(0, p.Frame - file.WatchFrom) * step), total = (int)(Math.Max(0, file.Frames - file.WatchFrom) * step);
        if (played != timeShown || total != totalShown)
        {
            timeShown = played;
            totalShown = total;
            time = ReplayList.Length(played) + " / " + ReplayList.Length(total);
        }
        if (watch.Speed != speedShown)
        {
            speedShown = watch.Speed;
            speed = "×" + watch.Speed.ToString(CultureInfo.InvariantCulture);
        }
        string middle = null;
        if (p.Desync != null)
        {
            if (p.DesyncFrame != desyncShown) { desyncShown = p.DesyncFrame; desync = Texts.Get(TextKey.PlaybackOutOfStepNumber) + p.DesyncFrame.ToString(CultureInfo.InvariantCulture); }
            middle = desync;
        }
        else if (p.Done) middle = Texts.Get(TextKey.PlaybackEnded);
        else if (watch.GoingToStart) middle = Texts.Get(TextKey.PlaybackToStart);
        return new PlaybackBar.View
        {
            Tag = Texts.Get(TextKey.PlaybackTag),
            Warning = Warning ? Texts.Get(TextKey.PlaybackOtherVersion) : null,
            Speed = watch.Paused ? Texts.Get(TextKey.PlaybackPaused) : speed,
            Paused = watch.Paused,
            Time = time,
            Keys = Texts.Get(TextKey.PlaybackKeys),
            Middle = middle,
            Progress = watch.Progress,
        };
    }
}
