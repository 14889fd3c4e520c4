namespace Ostrel;

public sealed partial class Inventory
{
    /// <summary>
    /// The groups of an automatic merge: the unworn items below the epic rarity that can be merged, by rarity and name, each
    /// in list order. Merged items go to the end of the list, so an item's place in it only ever grows, and a group is first
    /// where its first item is.
    /// </summary>
    private sealed class MergeQueue
    {
        private readonly Inventory inventory;
        private readonly HashSet<string> worn;
        private readonly int maxRarity;
        private readonly int epicRarity;
        private readonly Dictionary<(int Rarity, string Name), Group> groups = [];
        private readonly HashSet<Group> ready = [];
        private int nextPlace;

        public MergeQueue(Inventory inventory, List<InventoryItem> candidates)
        {
            this.inventory = inventory;
            // By id, because previews work on copies.
            worn = [.. inventory.equippedItems.Values.Select(item => item.id)];
            maxRarity = Rules.MaxRarity;
            epicRarity = inventory.EpicRarity;
            candidates.ForEach(Append);
        }

        /// <summary>The groups that are large enough now, in the order of their first items.</summary>
        public List<Group> NextPass()
        {
            List<Group> pass = [.. ready];
            pass.Sort((a, b) => a.FirstPlace.CompareTo(b.FirstPlace));
            return pass;
        }

        /// <summary>Adds an item at the end of the list, to the group that it merges in, if any.</summary>
        public void Append(InventoryItem item)
        {
            var place = nextPlace++;
            if (!CanUseForMerge(item, maxRarity) || item.rarity >= epicRarity || worn.Contains(item.id))
            {
                return;
            }

            if (!groups.TryGetValue((item.rarity, item.name), out var group))
            {
                group = new Group(inventory.NumberOfItemsForMerge(item.rarity));
                groups.Add((item.rarity, item.name), group);
            }

            group.Add(item, place);
            Update(group);
        }

        /// <summary>Takes out the items of the group's batch, which have been merged.</summary>
        public void Consume(Group group)
        {
            group.Consume();
            Update(group);
        }

        public void Stall(Group group)
        {
            group.Stalled = true;
            Update(group);
        }

        private void Update(Group group)
        {
            if (group.IsReady)
            {
                ready.Add(group);
            }
            else
            {
                ready.Remove(group);
            }
        }

        public sealed class Group(int size)
        {
            private readonly List<(InventoryItem Item, int Place)> members = [];
            private int first;

            public bool Stalled { get; set; }

            public bool IsReady => !Stalled && members.Count - first >= size;

            public int FirstPlace => members[first].Place;

            /// <summary>The items that the next merge of this group takes, the target first.</summary>
            public List<InventoryItem> Batch() =>
                members.GetRange(first, Math.Max(size, 0)).ConvertAll(member => member.Item);

            public void Add(InventoryItem item, int place) => members.Add((item, place));

            public void Consume() => first += size;
        }
    }
}
