namespace SnackRush.UI;

/// <summary>One picture of the item-received dialog and the kind it is shown for.</summary>
public sealed class RecievedItem
{
    /// <summary>The picture; it carries an image.</summary>
    public SceneObject? Item;

    public enumRecievedItems enumItem;
}
