/*
 * Looks up shared sprites by name. Nothing is kept here: each property calls Sprite.Named again
 * whenever it is read. A property and its sprite may be named differently, as padlock asks for
 * "glyph-lock", and the compiler cannot check the strings, so a sprite that is renamed must be
 * changed here by hand.
 */
using Engine.Ui;

namespace Shell;

/// <summary>The sprites that many screens share. Any other is <c>Sprite.Named("its-file")</c>.</summary>
public static class Icons
{
    public static Sprite gold => Sprite.Named("gold");
    public static Sprite gems => Sprite.Named("gems");
    public static Sprite energy => Sprite.Named("energy");
    public static Sprite experience => Sprite.Named("experience");
    public static Sprite upgrader => Sprite.Named("upgrader");
    public static Sprite power => Sprite.Named("power");
    public static Sprite trophy => Sprite.Named("trophy");
    public static Sprite time => Sprite.Named("time");
    public static Sprite padlock => Sprite.Named("glyph-lock");
    public static Sprite info => Sprite.Named("glyph-info");

    // These are white, and take their image's colour.
    public static Sprite back => Sprite.Named("glyph-back");
    public static Sprite close => Sprite.Named("glyph-close");
    public static Sprite plus => Sprite.Named("glyph-plus");
    public static Sprite tick => Sprite.Named("glyph-tick");
    public static Sprite chevron => Sprite.Named("glyph-chevron");
    public static Sprite bubbleTail => Sprite.Named("glyph-tail");
}
