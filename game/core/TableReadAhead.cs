// TableReadAhead: the row files read on a worker thread from the moment the program knows it will
// boot the game, so that the first boot scene finds them read instead of reading them on the
// frame (the first read of the row layout is most of a tenth of a second). Only the first boot
// scene takes them: a boot scene built again reads its own, as the tables are the scene's to change.
using DivavAro.Config;
using Engine;
using Engine.Resources;

namespace DivavAro.Core;

public sealed class TableReadAhead
{
    private readonly string _root;
    private Task<(ItemConfigSO Items, ThemeConfigSO Themes)>? _reading;

    private TableReadAhead(ContentLocator content)
    {
        _root = content.Root;
        _reading = Task.Run(() => GameScenes.LoadTables(content));
    }

    /// <summary>Starts reading the row files of <paramref name="content"/>.</summary>
    public static TableReadAhead Start(ContentLocator content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new TableReadAhead(content);
    }

    /// <summary>The tables read ahead, once, waiting for the read if it is still going (a file that
    /// could not be read throws here, as it would have on the frame); null once taken, or when
    /// <paramref name="host"/> reads another content folder.</summary>
    internal (ItemConfigSO Items, ThemeConfigSO Themes)? Take(GameHost host)
    {
        var reading = Interlocked.Exchange(ref _reading, null);
        return reading is null || host.Content.Root != _root ? null : reading.GetAwaiter().GetResult();
    }
}
