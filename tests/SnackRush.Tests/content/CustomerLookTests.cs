using SnackRush.Content;
using SnackRush.Customers;
using SnackRush.Tests.Harness;
using States = SnackRush.Customers.Customer.EnumCustomerStates;

namespace SnackRush.Tests.Assets;

public class CustomerLookTests
{
    /// <summary>
    /// Two customers in turn at the first order point, the second sent in as soon as the first is done, so it sits
    /// down while the first still walks away. Every frame: a bar only while seated, and the face a leaving customer
    /// left with; a pleased one if it was served, a fuming one if not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_customer_shows_its_patience_only_while_seated_and_walks_away_with_the_face_it_left_with(bool served)
    {
        var kitchen = KitchenFixture.Open(level =>
        {
            level.m_TotalNumberofCustomersToCome = 2;
            level.m_MaxNumberOfCustomersAtATime = 1;
            level.m_TimeGapBetweenCustomerGeneration = 0.5f;
        });
        foreach (var c in kitchen.Customers.m_Customers)
        {
            c.m_WaitingTimeMax = 3f;
        }
        var game = kitchen.Game;
        game.RunUntil(() => kitchen.Customers.m_Customers.Any(c => c.m_CustomerState != States.NONE), "the first customer");
        var first = kitchen.Customers.m_Customers.Single(c => c.m_CustomerState != States.NONE);
        var overlapped = false;
        var leaving = new HashSet<Customer>();

        game.RunUntil(() =>
        {
            foreach (var customer in kitchen.Customers.m_Customers.Where(c => c.Owner.ActiveInHierarchy))
            {
                var bar = customer.Owner.FindChild("Patience")!;
                var face = customer.Owner.FindDescendant("Face")!.GetComponent<SpriteRenderer>()!.Sprite;
                switch (customer.m_CustomerState)
                {
                    case States.WALKING_TOWARDS:
                        Assert.False(bar.ActiveSelf, "a customer walking in shows a patience bar");
                        break;
                    case States.WAITING_IDLE or States.WAITING_SAD:
                        Assert.True(bar.ActiveSelf, "a seated customer shows no patience bar");
                        break;
                    case States.WALKING_BACK:
                        Assert.False(bar.ActiveSelf, "a customer walking away carries its patience bar");
                        // The look follows the state from the frame after the walk-back call turned it.
                        if (!leaving.Add(customer))
                        {
                            Assert.Equal(served ? Art.FaceHappy : Art.FaceLeavingAngry, face);
                        }
                        break;
                }
            }
            if (served && first.m_CustomerState == States.WAITING_IDLE)
            {
                var item = first.m_Order.m_FoodItems[0];
                Assert.True(kitchen.Customers.FindCustomerToServeOrder(kitchen.LooseDish(item.m_Name, [.. item.m_Ingredients.Select(i => i.m_Ingredient)])));
            }
            overlapped |= first.m_CustomerState == States.WALKING_BACK
                && kitchen.Customers.m_Customers.Any(c => c != first && c.m_OrderPointIndex == first.m_OrderPointIndex && c.m_CustomerState == States.WAITING_IDLE);
            return first.m_CustomerState == States.NONE;
        }, "the first customer to leave");

        Assert.True(overlapped, "the next customer never sat down at the point while the first walked away");
    }
}
