EXTERNAL tip(bill)
VAR purse = 10
VAR next = -> home
~ temp change = 1
~ pay(purse, 3)
~ twice(change)
{purse} left, {change} in change, tip {tip(20)}, {factorial(5)} ways.
Before {verse()} after.
-> market(2) ->
Skipped.
-> END
== market(stalls)
{stalls} stalls.
<- baker
<- florist(stalls + 1)
* [Leave] ->-> next
== baker
Bread is warm.
* [Buy bread] -> haggle ->
    Bought.
    ->-> next
== florist(roses)
* [Buy {roses} roses] -> END
== haggle
* [Haggle] No.
- ->->
== home
Home, {READ_COUNT(-> market)} trip, {next == -> home}.
-> END
== function pay(ref from, amount)
~ from -= amount
== function twice(ref x)
~ pay(x, -x)
== function tip(bill)
~ return bill / 10
== function factorial(n)
{n <= 1:
    ~ return 1
}
~ return n * factorial(n - 1)
== function verse()
first line
second line
