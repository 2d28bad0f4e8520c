namespace Kiro.Game;

/// <summary>The menu themes, and which one is current.</summary>
public sealed class nv_DBTheme
{
    private readonly ThemePackDictionary m_Themes;
    private ThemePack? m_CurrentTheme;

    /// <summary>Without a current theme it starts with the giraffe's.</summary>
    public nv_DBTheme(ThemePackDictionary themes, ThemePack? currentTheme = null)
    {
        m_Themes = themes;
        m_CurrentTheme = currentTheme ?? GetTheme(CharacterName.Giraffe);
    }

    /// <param name="pack">Null when the theme that was asked for is missing.</param>
    public delegate void OnThemeChanged(ThemePack? pack);

    public event OnThemeChanged? sig_OnThemeChanged;

    public ThemePack? GetCurrentTheme() => m_CurrentTheme;

    public IReadOnlyList<ThemePackDictionary.Pair> GetAllThemes() => m_Themes.pairs;

    public ThemePack? GetTheme(CharacterName name)
    {
        if (!m_Themes.dict.TryGetValue(name, out var pack))
        {
            Log.Error($"Theme not found: {name}");
        }

        return pack;
    }

    public void SetTheme(CharacterName name)
    {
        m_CurrentTheme = GetTheme(name);
        sig_OnThemeChanged?.Invoke(m_CurrentTheme);
    }
}
