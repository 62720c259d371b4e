/*
 * Tells OnInitializeFailed why no store was created; an empty catalogue gives NoProductsAvailable.
 */
namespace Quellin.Services;

public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
}
