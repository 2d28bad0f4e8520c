/*
 * Finds which boxes began to overlap during a frame and tells the listeners on their objects.
 * RunFrame first records the motion of every collider, then tests each sensor against all of them,
 * and only then reports, in order of time. Listeners thus run after the loop over Colliders, so
 * they may enable or disable boxes without upsetting it.
 */
using System.Runtime.InteropServices;

namespace Kiro.Engine;

/// <summary>
/// Reports trigger entries. They are swept, so a box that crosses another within one long frame still enters it.
/// </summary>
internal sealed class ContactFinder
{
    private readonly List<Motion> motions = [];
    private readonly List<Contact> contacts = new(capacity: 32);

    public List<BoxCollider> Colliders { get; } = [];

    public void RunFrame()
    {
        motions.Clear();
        foreach (var collider in Colliders)
        {
            motions.Add(new Motion(collider, collider.LastCenter, collider.WorldCenter));
            collider.LastCenter = collider.WorldCenter;
        }

        contacts.Clear();
        foreach (var sensor in motions)
        {
            if (sensor.Collider.Owner.Get<ITriggerListener>() is not null)
            {
                FindEntriesInto(sensor);
            }
        }

        CollectionsMarshal.AsSpan(contacts).Sort();
        foreach (var contact in contacts)
        {
            Log.Guard(contact, static entry => Report(entry));
        }
    }

    private static void Report(Contact contact)
    {
        var listeners = contact.Sensor.Owner.Components;

        // An earlier contact of this frame may have switched either box off.
        for (var i = 0; i < listeners.Count && contact.Sensor.IsRunning && contact.Other.IsRunning; i++)
        {
            (listeners[i] as ITriggerListener)?.OnTriggerEnter(contact.Other);
        }
    }

    private static float? EntryTime(in Motion sensor, in Motion other)
    {
        // Adding the half sizes shrinks the sensor to a point. With widths 1 and 3 the reach is 2,
        // so an offset going from 5 to -5 enters at (2 - 5) / -10 = 0.3 of the frame.
        var reach = (sensor.Collider.Size + other.Collider.Size) / 2;
        var now = other.To - sensor.To;
        // A box without a last position has no path to sweep, so an overlap now counts as an entry
        // at time 0.
        if (other.From - sensor.From is not { } before)
        {
            return Physics.IsInside(now, reach) ? 0 : null;
        }

        // Boxes that overlapped when the frame began have not entered anew.
        if (Physics.IsInside(before, reach))
        {
            return null;
        }

        // Rounding may put an entry at the very end of the frame just beyond it.
        return Physics.Entry(before, now - before, reach, limit: 1) ?? (Physics.IsInside(now, reach) ? 1 : null);
    }

    private void FindEntriesInto(in Motion sensor)
    {
        foreach (ref readonly var other in CollectionsMarshal.AsSpan(motions))
        {
            // Two objects that both listen get a contact each, as each takes its turn as the
            // sensor.
            if (other.Collider.Owner != sensor.Collider.Owner && EntryTime(sensor, other) is { } time)
            {
                contacts.Add(new Contact(time, contacts.Count, sensor.Collider, other.Collider));
            }
        }
    }

    private readonly record struct Motion(BoxCollider Collider, Vector3? From, Vector3 To);

    private readonly record struct Contact(float Time, int Found, BoxCollider Sensor, BoxCollider Other) : IComparable<Contact>
    {
        /// <summary>
        /// The sort is not stable, so Found keeps contacts of equal time in the order they were
        /// found.
        /// </summary>
        public int CompareTo(Contact other) => (Time, Found).CompareTo((other.Time, other.Found));
    }
}
