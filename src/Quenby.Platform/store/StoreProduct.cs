namespace Quenby.Platform;

/// <summary>Something the store sells. It has a transaction id once it has been bought.</summary>
public sealed record StoreProduct(string Id, string StoreSpecificId, string PriceText, bool IsAvailable, string TransactionId = "");

public enum PurchaseFailureReason { UserCancelled, PaymentDeclined, PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable }
