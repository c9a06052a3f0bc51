// Each test class is a collection of its own and runs beside the others: every test's host starts a world on the
// test's thread, so no state is shared between them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
