using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Holds the data folder's sales journal for the whole run: read once, shared by every showroom, its pending lines never lost to a scene change.</summary>
public sealed class JournalKeeper : EngineSystem
{
    private SalesJournal? journal;

    public SalesJournal Journal => journal ??= SalesJournal.Open(Path.Combine(Engine.DataPath, SalesJournal.FileName));
}
