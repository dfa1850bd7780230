using System.Diagnostics.CodeAnalysis;
using Meta;

namespace GraphQL.Data;

/// <summary>The outcome of sending a payment. The game builds it; the server sends no such record.</summary>
public class PaymentResponse(Payment payment, string? error = null)
{
    public readonly Payment payment = payment;
    public string? error = error;

    [MemberNotNullWhen(true, nameof(error))]
    public bool hasError => !string.IsNullOrEmpty(error);

    public Payment HandleResponse() => payment.HandleResponse(this);

    public override string ToString() => hasError ? $"PaymentResponse: Error {error}; {payment}" : $"PaymentResponse: {payment}";
}
