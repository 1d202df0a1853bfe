using Engine.UI;

namespace StickoryControls;

/// <summary>An invisible graphic: it draws nothing and still receives the pointer, so a touch area needs no image.</summary>
public class EmptyGraphic : UIGraphic
{
}
