/*
 * Tells OnPurchaseFailed whether the dialog failed to show, was already open or was cancelled.
 */
namespace Quellin.Services;

public enum PurchaseFailureReason
{
    ProductUnavailable,
    ExistingPurchasePending,
    UserCancelled,
}
