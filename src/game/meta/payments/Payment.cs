using Backend;
using GraphQL;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>
/// The one way in which a player's resources change. A payment is sent, takes the answer, and is then applied, at most once.
/// </summary>
public abstract class Payment(string operationCode)
{
    /// <summary>A free label; nothing interprets it.</summary>
    public readonly string operationCode = operationCode;

    /// <summary>Raised once the player's state holds the new values.</summary>
    public static event Action? playerDataUpdated;

    public event Action<PaymentResponse>? serverResponded;

    public PaymentState state { get; protected set; }

    /// <summary>Made with the payment and kept across its sends, so that the server books it once.</summary>
    public ChangeKey changeKey { get; internal set; } = new();
    public bool canApply => state == PaymentState.Ready;
    public bool successfullyRedeemed => state is PaymentState.Overflowed or PaymentState.Redeemed;

    protected static PlayerData playerData => AccountManager.player;
    protected static GameDefinitions gameDefinitions => DataManager.instance.gameDefinitions;
    protected static LevelUpDefinition[] levelUpDefinitions => DataManager.instance.levelUpDefinitions;

    public abstract override string ToString();

    /// <summary>Changes the player's state if <see cref="canApply"/>, and otherwise does nothing.</summary>
    public abstract Payment ApplyPayment();

    public abstract Task<PaymentResponse> SendToServer();

    public abstract Payment ReversePaymentItems();

    /// <summary>Stands in for <see cref="SendToServer"/> when another operation has booked the amounts already.</summary>
    public PaymentResponse SendToServerFake()
    {
        var response = new PaymentResponse(this);
        InvokeServerResponded(response);
        return response;
    }

    public Payment HandleResponse(PaymentResponse response)
    {
        if (response.hasError)
        {
            state = PaymentState.Error;
            Dialog.ShowAlert("Error", $"An error has occurred while communicating with the server: {response.error}").Forget();
        }
        else if (state == PaymentState.Initialised)
        {
            state = PaymentState.Ready;
        }
        return this;
    }

    /// <summary>Lets the player's state follow what another operation has booked on the server.</summary>
    public Payment ApplyAsBooked() => SendToServerFake().HandleResponse().ApplyPayment();

    /// <summary>Makes it a new payment, with a key of its own.</summary>
    public Payment Recycle()
    {
        serverResponded = null;
        state = PaymentState.Initialised;
        changeKey = new();
        return this;
    }

    protected static void UpdatePlayerData() => playerDataUpdated?.Invoke();

    protected void InvokeServerResponded(PaymentResponse response) => serverResponded?.Invoke(response);

    protected string Describe(IEnumerable<Resource> items) =>
        $"Payment {GetType().Name}: State {{{state}}}; Items {Braced(items)}";

    protected static string Braced(IEnumerable<object>? items) =>
        $"{{ {string.Concat((items ?? []).Select(item => $"{item}; "))}}}";
}

/// <summary>Where a payment stands. An overflowed reward was paid, but not all of it fitted.</summary>
public enum PaymentState { Initialised, Ready, InsufficientResources, Error, Overflowed, Redeemed }
