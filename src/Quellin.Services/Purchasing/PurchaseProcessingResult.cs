namespace Quellin.Services;

/// <summary>The game's answer to a purchase: done with it, or still to be completed later.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
