using GraphQL;
using GraphQL.Data;

namespace Meta;

/// <summary>A payment whose amounts all move in one direction: a cost or a reward.</summary>
public abstract class PaymentOneSided(List<Resource> paymentItems, string operationCode) : Payment(operationCode)
{
    /// <summary>Empty for a reward of merge items alone.</summary>
    public List<Resource> paymentItems { get; protected set; } = paymentItems;

    public Resource? GetItem(ResourceType type) => paymentItems.Find(item => item.type == type);

    public int GetItemAmount(ResourceType type) => GetItem(type)?.amount ?? 0;

    public override async Task<PaymentResponse> SendToServer()
    {
        var response = await ServerApi.instance.UpdatePlayerResourcesAuthorizedAsync(this);
        InvokeServerResponded(response);
        return response;
    }

    public override Payment ReversePaymentItems()
    {
        foreach (var item in paymentItems)
            item.amount = -item.amount;
        return this;
    }

    /// <summary>One row for each amount but zero. The template's root carries a <see cref="PaymentGO"/>.</summary>
    public virtual List<Entity> RenderPaymentItems(Func<Entity> rowTemplate, Transform parent) =>
        RenderPaymentItemsCustom(rowTemplate, parent, (row, item) => row.Require<PaymentGO>().Show(item));

    public virtual List<Entity> RenderPaymentItemsCustom(
        Func<Entity> rowTemplate, Transform parent, Action<Entity, Resource> ChangeObject)
    {
        var rows = new List<Entity>();
        foreach (var item in paymentItems.Where(item => item.amount != 0))
        {
            var row = rowTemplate().Spawn(parent);
            ChangeObject(row, item);
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Marks the payment as failed, and returns the error to throw.</summary>
    protected Exception FailOnUnknownResource()
    {
        state = PaymentState.Error;
        return ResourceTypeExtensions.Unsupported();
    }
}
