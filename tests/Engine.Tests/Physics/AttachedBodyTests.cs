/*
 * Checks that BoxCollider.AttachedBody follows changes to bodies and parents made after it was
 * first read. Crate sits under Holder, which sits under Yard, while Cart stands apart with a body
 * of its own. Each case alters that arrangement, and the name of the body's object is then
 * compared.
 */
using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Physics;

namespace TriFront.Engine.Tests.Physics;

public class AttachedBodyTests
{
    [Theory]
    [InlineData("nothing", "Crate")]
    [InlineData("moved under the cart", "Cart")]
    [InlineData("its holder moved under the cart", "Cart")]
    [InlineData("its body destroyed", null)]
    [InlineData("its body disabled and a body added to its holder", "Holder")]
    [InlineData("its holder's parent given a body after its own was destroyed", "Yard")]
    public void A_collider_belongs_to_the_nearest_body_up_its_parents_after_each_change(string change, string? expected)
    {
        var world = new World();
        var yard = new GameObject("Yard");
        var holder = new GameObject("Holder");
        holder.Transform.SetParent(yard.Transform);
        var crate = new GameObject("Crate");
        crate.Transform.SetParent(holder.Transform);
        var box = crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        var cart = new GameObject("Cart");
        cart.AddComponent<Rigidbody>();
        // Asked once first, so whatever is kept of the answer is kept from here.
        Assert.Same(body, box.AttachedBody);
        // Destroy is followed by one world step so that the case goes on with the body removed,
        // not merely marked for removal.
        void Remove(Component part)
        {
            GameObject.Destroy(part);
            world.Step(1f / 60f);
        }

        switch (change)
        {
            case "moved under the cart":
                Remove(body);
                crate.Transform.SetParent(cart.Transform);
                break;
            case "its holder moved under the cart":
                Remove(body);
                holder.Transform.SetParent(cart.Transform);
                break;
            case "its body destroyed": Remove(body); break;
            case "its body disabled and a body added to its holder":
                Remove(body);
                // The body is disabled as soon as it is added, and Holder is still the expected
                // answer, so a disabled body counts.
                holder.AddComponent<Rigidbody>().Enabled = false;
                break;
            case "its holder's parent given a body after its own was destroyed":
                Remove(body);
                yard.AddComponent<Rigidbody>();
                break;
        }

        // With no body on the crate or its parents AttachedBody is null, which the
        // null-conditional access turns into the expected null name.
        Assert.Equal(expected, box.AttachedBody?.GameObject.Name);
    }
}
