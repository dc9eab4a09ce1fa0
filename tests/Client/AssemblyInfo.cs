// The engine and the client keep their state in statics: the tests run one at a time, but for a class that touches
// none of it and names a collection of its own.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
