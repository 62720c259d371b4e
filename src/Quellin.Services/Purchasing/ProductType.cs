/*
 * Kind of a catalogue entry, carried unchanged from ProductDefinition into Product.
 */
namespace Quellin.Services;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
