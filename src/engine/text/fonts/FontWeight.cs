namespace Engine.Text;

/// <summary>The cuts of the typeface, named as their font files are.</summary>
public enum FontWeight
{
    Regular,
    SemiBold,
    Bold,
}
