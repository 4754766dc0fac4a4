namespace Engine;

/// <summary>What an attachment draws.</summary>
public enum AttachmentShape { Rectangle, RoundedRectangle, Ellipse, Polygon, Sprite }
