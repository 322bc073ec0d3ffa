using System.Buffers;
using Engine;

namespace Vornak.Casino;

/// <summary>
/// One saved record of <see cref="PlayerManager"/>: its file name, where the record lives on the manager, and
/// the repair that runs after it was read. The manager loads, writes and renews its records row by row.
/// </summary>
public abstract class SaveRecord
{
    protected SaveRecord(string fileName, bool renewedOnRestart)
    {
        FileName = fileName;
        RenewedOnRestart = renewedOnRestart;
    }

    /// <summary>The file's name in the data folder.</summary>
    public string FileName { get; }

    /// <summary>True when the record starts over with the player's progress (see <see cref="CasinoModule.RestartsProgress"/>).</summary>
    public bool RenewedOnRestart { get; }

    /// <summary>A row for a record of type <typeparamref name="T"/> held by the manager.</summary>
    public static SaveRecord Of<T>(string fileName, Func<PlayerManager, T> get, Action<PlayerManager, T> set,
        Action<T>? repair = null, bool renewedOnRestart = false) where T : class, new()
        => new Row<T>(fileName, get, set, repair, renewedOnRestart);

    /// <summary>Appends the record's JSON text as it is now to <paramref name="output"/>, on the main thread.</summary>
    public abstract void Capture(PlayerManager pm, IBufferWriter<byte> output);

    /// <summary>Reads the record from its file and repairs it; false, with the record as it was, when the file is missing or unreadable.</summary>
    public abstract bool Load(PlayerManager pm);

    /// <summary>Gives the manager a new record with its defaults.</summary>
    public abstract void Renew(PlayerManager pm);

    /// <summary>The record's type, whose written form can be prepared ahead of the first save.</summary>
    public abstract Type RecordType { get; }

    private sealed class Row<T>(string fileName, Func<PlayerManager, T> get, Action<PlayerManager, T> set, Action<T>? repair, bool renewedOnRestart)
        : SaveRecord(fileName, renewedOnRestart) where T : class, new()
    {
        public override void Capture(PlayerManager pm, IBufferWriter<byte> output) => JsonForm.WriteTo(output, get(pm));

        public override bool Load(PlayerManager pm)
        {
            var data = get(pm);
            if (!PlayerManager.LoadGameDataLocal(ref data, FileName)) return false;
            repair?.Invoke(data);
            set(pm, data);
            return true;
        }

        public override void Renew(PlayerManager pm) => set(pm, new T());

        public override Type RecordType => typeof(T);
    }
}
