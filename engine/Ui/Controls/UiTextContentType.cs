namespace Engine.Ui;

/// <summary>What a text field accepts.</summary>
public enum UiTextContentType
{
    /// <summary>Any printable text on one line.</summary>
    Standard = 0,

    /// <summary>Digits, with one minus sign in front.</summary>
    Integer = 1,

    /// <summary>Printable text, turned to capitals as it is typed.</summary>
    UpperCase = 2,
}
