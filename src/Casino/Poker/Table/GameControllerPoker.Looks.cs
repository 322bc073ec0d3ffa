using System.Collections;
using Engine;

namespace Vornak.Casino;

/// <summary>The table's load of the item-conditions table that the seats' random looks obey.</summary>
public partial class GameControllerPoker
{
    private Coroutine? m_conditions;

    /// <summary>(Re)starts the conditions load: at once when the table file is read, else once it is.</summary>
    public void SetConditions()
    {
        if (m_conditions != null) StopCoroutine(m_conditions);
        m_conditions = null;
        if (ReadCSV.ready) SetConditionsFromCSV();
        else if (GameObject.ActiveInHierarchy) m_conditions = StartCoroutine(ConditionsWhenReady());
    }

    private IEnumerator ConditionsWhenReady()
    {
        do yield return WaitForSeconds.Of(0.1f);
        while (!ReadCSV.ready);
        m_conditions = null;
        SetConditionsFromCSV();
    }

    public void SetConditionsFromCSV() => AvatarConditions.SetConditionsFromCSV(ReadCSV.GetList());

    public int GetValueConditionFromList(string s) => AvatarConditions.GetValueCondition(s);

    public int GetValueCompatibilityFromList(string s) => AvatarConditions.IsNotCompatible(s) ? 1 : 0;
}
