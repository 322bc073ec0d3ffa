using Engine;

namespace Vornak.Casino;

/// <summary>A seat at a table: id, name colour, look, name and the slot in the saved simulated seats (-1 for the player). Equal by id.</summary>
public abstract class CasinoGameClient
{
    public string m_ID = "";
    public Color m_Color = new(0, 1, 0, 1);
    public GameAvatar? m_Avatar;
    public string m_Name = "";
    public int m_MainID;

    protected CasinoGameClient(string id, GameAvatar? avatar, Color color, string name, int mainID)
    {
        m_ID = id;
        m_Avatar = avatar;
        m_Color = color;
        m_Name = name;
        m_MainID = mainID;
    }

    public string ID => m_ID;
    public Color Color => m_Color;
    public GameAvatar? Avatar => m_Avatar;
    public string Name => m_Name;
    public int MainID => m_MainID;

    /// <summary>Replaces look, colour and name at once (a simulated player replaced in the same seat).</summary>
    public void Set(GameAvatar? avatar, Color color, string name)
    {
        m_Avatar = avatar;
        m_Color = color;
        m_Name = name;
    }

    public void SetAvatar(GameAvatar? avatar) => m_Avatar = avatar;

    public override bool Equals(object? obj)
        => ReferenceEquals(this, obj) || obj is CasinoGameClient other && string.Equals(m_ID, other.m_ID, StringComparison.Ordinal);

    // The seats key the table's lookups, so the id's hash is kept; it is made again whenever the id is another string.
    private string? m_HashedID;
    private int m_IDHash;

    public override int GetHashCode()
    {
        var id = m_ID;
        if (id is null || !ReferenceEquals(id, Volatile.Read(ref m_HashedID)))
        {
            m_IDHash = id!.GetHashCode(StringComparison.Ordinal);
            Volatile.Write(ref m_HashedID, id);
        }
        return m_IDHash;
    }

    public override string ToString() => m_ID;
}
