/*
 * Turns an authored item into a template that can be touched, with a collision circle as wide as
 * the item, and can fly to its collector if it is collectible.
 */
namespace Ostrel;

internal static class ItemBaker
{
    public static void Bake(TemplateBuilder template, ItemAuthoring authoring, int id)
    {
        // No EntityId: it would let the movement job in, which only a thrown item needs.
        template
            .Add(new Item(ItemId: 0, id))
            .Add(new Transform2D { Size = authoring.scale })
            .Add(new Movement { _MovementType = MovementType.DIRECTION, Speed = 1, Direction = Vector3.UnitY })
            .Add(Lifespan.Endless)
            .Add(new CleanUp { IsSpawnFinished = true, IsAnimationFinished = true })
            .AddBuffer(new Collision { IsEnabled = true, Radius = authoring.scale / 2 })
            .Add<MatOverrideDirection>()
            .AddIf<MagnetTag>(authoring.isMagnetic);
        if (authoring.isCollectible)
        {
            // Rolled once while baking, so the template holds a single flight time: a factor of 2
            // gives one between 1 and 1.5. The movement stays switched off until something
            // switches it on.
            var flightTime = Chance.Range(0.5f, 0.75f) * authoring.pickupDurationFactor;
            template.AddSwitchedOff(new CollectionMovement { TotalTime = flightTime }).Add<RandomGenerator>();
        }
    }
}
