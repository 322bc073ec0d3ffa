namespace Vornak.Casino;

public partial class GameAvatar
{
    /// <summary>One slot of a look: an item id (or the slot's empty id) and a colour variant (-1 = the item's own picture).</summary>
    public sealed partial class Slot
    {
        private string m_ItemID;
        private int m_VariantID;

        public Slot(string itemID, int variantID)
        {
            m_ItemID = itemID;
            m_VariantID = variantID;
        }

        public string ItemID => m_ItemID;
        public int VariantID => m_VariantID;

        public override string ToString() => $"{m_ItemID}:{m_VariantID}";
    }
}
