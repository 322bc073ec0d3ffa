namespace Vornak.Casino;

/// <summary>The choice of looks: six generated looks in tiles; the one confirmed becomes the player's.</summary>
public partial class MenuController
{
    public MenuAvatar[] m_Avatars = Array.Empty<MenuAvatar>();
    /// <summary>The tile chosen before it is confirmed.</summary>
    public int m_TempSelectedAvatar = -1;

    /// <summary>From the seat's edit button: new looks for every tile but the selected one.</summary>
    public void OnClickBtnEditAvatar()
    {
        if (MenuRefused()) return;
        m_firstShownContent = DialogMenuType.Avatar;
        m_TempSelectedAvatar = Pm.Data.selectedAvatar;
        m_ClientsManager?.RegenerateAvatars();
        FillAvatarTiles();
        ShowDialogMenu(DialogMenuType.Avatar);
    }

    /// <summary>From the main content: the same looks as before.</summary>
    public void OnClickBtnAvatar()
    {
        if (m_firstShownContent != DialogMenuType.Avatar)
        {
            PlaySound("PlaySoundClick");
            m_TempSelectedAvatar = Pm.Data.selectedAvatar;
        }
        FillAvatarTiles();
        ShowDialogMenu(DialogMenuType.Avatar);
    }

    public void OnClickBtnAvatar(int id)
    {
        if (id == m_TempSelectedAvatar) return;
        m_TempSelectedAvatar = id;
        for (int i = 0; i < m_Avatars.Length; i++) m_Avatars[i]?.Set(i == id, false);
        PlaySound("PlaySoundYes");
    }

    public void OnClickBtnSelectAvatar()
    {
        if (m_TempSelectedAvatar >= 0 && m_TempSelectedAvatar != Pm.Data.selectedAvatar)
        {
            Pm.Data.selectedAvatar = m_TempSelectedAvatar;
            Pm.SaveData();
            OnAvatarSelected?.Invoke();
        }
        PlaySound("PlaySoundYes");
        if (m_firstShownContent == DialogMenuType.Avatar) HideDialogMenu();
        else ShowDialogMenu(DialogMenuType.Main);
    }

    private void FillAvatarTiles()
    {
        int selected = Pm.Data.selectedAvatar;
        for (int i = 0; i < m_Avatars.Length; i++)
        {
            var tile = m_Avatars[i];
            if (tile == null) continue;
            if (m_ClientsManager != null && i < PlayerManager.MAX_GENERATED_AVATARS) tile.SetAvatar(m_ClientsManager.GeneratedAvatar(i));
            tile.Set(i == selected, true);
        }
    }
}
