namespace Velmora.Engine;

/// <summary>Finds which colliders overlap and tells their objects of each change, exits first.</summary>
internal sealed class ContactTracker
{
    private readonly List<Collider2D> colliders = [];
    private readonly List<ContactShape> shapes = [];
    private readonly List<Contact> found = [];
    private readonly List<Contact> touching = [];

    public void Add(Collider2D collider)
    {
        if (!colliders.Contains(collider))
        {
            colliders.Add(collider);
        }
    }

    public void Step()
    {
        FindOverlaps();
        for (int i = 0; i < touching.Count; i++)
        {
            if (touching[i] is var contact && !found.Contains(contact))
            {
                touching.RemoveAt(i--);
                Tell(contact, entered: false);
            }
        }

        foreach (var contact in found)
        {
            // An earlier handler may have taken one of the two away.
            if (!touching.Contains(contact) && TakesPart(contact.First) && TakesPart(contact.Second))
            {
                touching.Add(contact);
                Tell(contact, entered: true);
            }
        }
    }

    private static bool TakesPart(Collider2D collider) => collider is { IsRunning: true, IsStarted: true, Owner.IsDoomed: false };

    private static void Tell(Contact contact, bool entered)
    {
        Tell(contact.First.Owner, contact.Second, entered);
        Tell(contact.Second.Owner, contact.First, entered);
    }

    /// <summary>A hidden object is told too, so that every enter it has heard of gets its exit.</summary>
    private static void Tell(SceneObject listener, Collider2D other, bool entered)
    {
        foreach (var handler in listener.GetAll<IContactHandler>())
        {
            if (handler is Component { Enabled: true, IsDestroyed: false } && !listener.IsDoomed && !other.Owner.IsDoomed)
            {
                Log.Guard(entered ? () => handler.OnContactEnter(other) : () => handler.OnContactExit(other), listener);
            }
        }
    }

    private void FindOverlaps()
    {
        // Hidden colliders keep their place, so that a pair is always found in the same order.
        colliders.RemoveAll(static collider => collider.IsDestroyed);
        shapes.Clear();
        found.Clear();
        foreach (var collider in colliders)
        {
            var shape = TakesPart(collider) ? collider.WorldShape : default;
            for (int i = 0; i < shapes.Count; i++)
            {
                if (shape.Overlaps(shapes[i]) && colliders[i].Owner != collider.Owner)
                {
                    found.Add(new Contact(colliders[i], collider));
                }
            }

            shapes.Add(shape);
        }
    }

    private readonly record struct Contact(Collider2D First, Collider2D Second);
}
