using Engine.Text;

namespace Meta;

/// <summary>The row that shows one item of a payment.</summary>
public class PaymentGO : Component
{
    public Label description = null!;
    public Label amount = null!;
    public Label imageGlyph = null!;

    public void Show(Resource item)
    {
        description.text = $"{item.type}:";
        amount.text = $"{item.amount}";
        imageGlyph.text = item.type.Glyph();
    }
}
