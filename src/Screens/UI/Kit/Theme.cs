namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Every colour, size and type style of the game. Sizes are canvas units: the canvas is 1080 by 1920.</summary>
public static class Theme
{
    public const float Margin = 48;
    public const float Gap = 24;
    public const float SmallGap = 12;
    public const float Radius = 48;
    public const float PopupRadius = 64;
    public const float ButtonHeight = 112;
    public const float IconSize = 56;
    public const float HeaderHeight = 168;
    public const float TabBarHeight = 168;

    /// <summary>How far a wide control, such as a card or a row, gives way under a press.</summary>
    public const float WidePressedScale = 0.98f;

    public static readonly Color Ground = Color.Hex(0x161024);
    public static readonly Color Surface = Color.Hex(0x221A36);
    public static readonly Color Raised = Color.Hex(0x302548);
    public static readonly Color Text = Color.Hex(0xF6F1FF);
    public static readonly Color Muted = Color.Hex(0xA99BC4);
    public static readonly Color Pink = Color.Hex(0xFF5C8A);
    public static readonly Color Orange = Color.Hex(0xFF8A5C);
    public static readonly Color Player = Color.Hex(0x7C5CFF);
    public static readonly Color Online = Color.Hex(0x5FE0A8);
    public static readonly Color Gold = Color.Hex(0xFFC857);
    public static readonly Color Alert = Color.Hex(0xC9344F);
    public static readonly Color Neon = Color.Hex(0xF472B6);
    public static readonly Color Waiting = Color.Hex(0xECB545);
    public static readonly Color Date = new(0.619f, 0.412f, 0.922f);
    public static readonly Color Unaffordable = Color.Hex(0xB4B4B4);

    /// <summary>Tints the picture of something that has been used up.</summary>
    public static readonly Color Spent = new(0.5f, 0.5f, 0.5f);

    /// <summary>Dims what lies under a popup.</summary>
    public static readonly Color Scrim = Color.Hex(0x08050F).WithAlpha(0.72f);

    /// <summary>Backs a control that lies on a picture.</summary>
    public static readonly Color Glass = Ground.WithAlpha(0.6f);

    /// <summary>Backs words that lie on a picture.</summary>
    public static readonly Color DarkGlass = Ground.WithAlpha(0.8f);

    /// <summary>The main action of a screen, and every price.</summary>
    public static readonly Brush Action = Brush.Horizontal(Pink, Orange);

    /// <summary>Darkens the foot of a picture, so that text can stand on it.</summary>
    public static readonly Brush Shade = Brush.Vertical(Ground.WithAlpha(0), Ground.WithAlpha(0.95f));

    public static readonly TextStyle Display = new(76, Text, Bold: true) { LineHeight = 1.15f };
    public static readonly TextStyle Title = new(60, Text, Bold: true) { LineHeight = 1.2f };
    public static readonly TextStyle Heading = new(44, Text, Bold: true) { LineHeight = 1.2f };
    public static readonly TextStyle Body = new(38, Text);
    public static readonly TextStyle Strong = Body with { Bold = true };
    public static readonly TextStyle Hint = Body with { Color = Muted };
    public static readonly TextStyle Small = new(30, Muted);
    public static readonly TextStyle SmallStrong = new(30, Text, Bold: true);
    public static readonly TextStyle Tiny = SmallStrong with { Size = 28 };
    public static readonly TextStyle Logo = Title with { Size = 176 };
    public static readonly TextStyle Celebration = Display with { Size = 112 };
    public static readonly TextStyle Countdown = Display with { Size = 104, Color = Gold };

    /// <summary>The number that a popup is about.</summary>
    public static readonly TextStyle Figure = Title with { Size = 84 };

    /// <summary>A line of a date.</summary>
    public static readonly TextStyle Speech = Body with { Size = 42 };

    /// <summary>A message that is quoted outside its chat.</summary>
    public static readonly TextStyle Excerpt = Body with { Size = 36 };
}
