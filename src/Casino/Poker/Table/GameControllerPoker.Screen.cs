namespace Vornak.Casino;

/// <summary>The table's screen side: the background's fit to the screen and the table info with the blinds.</summary>
public partial class GameControllerPoker
{
    public string tableInfoSBValue = "", tableInfoBBValue = "";
    public bool tableInfoShown;

    /// <summary>
    /// The background's vertical scale for a screen of aspect <paramref name="ratio"/> (width / height): narrower
    /// screens stretch it taller; from 1.67 on it keeps <paramref name="current"/>.
    /// </summary>
    public static float GetBackgroundScaleY(float ratio, float current) => ratio switch
    {
        < 1.34f => 1.6f,
        < 1.41f => 1.525f,
        < 1.59f => 1.425f,
        < 1.67f => 1.325f,
        _ => current,
    };

    /// <summary>The small blind is half the big blind; both in the money format.</summary>
    public void InitTableInfo()
    {
        long bb = Data.bigBlindValue;
        tableInfoSBValue = Format.GetMoney(bb / 2);
        tableInfoBBValue = Format.GetMoney(bb);
        tableInfoShown = true;
    }

    public void ShowTableInfo() => tableInfoShown = true;

    public void HideTableInfo() => tableInfoShown = false;
}
