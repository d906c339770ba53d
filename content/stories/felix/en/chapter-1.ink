// Felix: Lost property

City Tramways, Lost Property. Re: your claim no. 4417, one book, green, left on the number 12.

* (found) You’ve found it? #answer #sympathy:25
    Enquiries are at a promising stage.
* It’s been three weeks. I’d given up. #answer #sympathy:25
    We ask the public not to. It makes the objects harder to place.
-

My name is Felix. I need only a few further particulars. Which shade of green?

* (pond) Like a pond with a good reputation. #answer #sympathy:30 #emoji:😊:5
    That is not on the chart. I shall have the chart amended.
* You asked me that last week. #answer #sympathy:30 #emoji:😮:5
    That was form 6. This is form 6a. It allows for a change of heart.
-

You will appreciate that we hold a great deal of stock.
shelves #image #sympathy:10
2,140 umbrellas, a trumpet, and a bear who has been here longer than I have. I turn him to the window on Fridays. #emoji:❤️:10 #emoji:😊:5 #emoji:🥺:5

* What’s the strangest thing handed in? #answer #sympathy:25
    A wedding cake, with one slice gone. I think about it most days.
* Doesn’t it make you sad? #answer #sympathy:30 #emoji:❤️:5
    On the contrary. Everything here was picked up by a stranger who went out of their way. It is a museum of people bothering.
-

Question 14. Any distinguishing marks?

* I write in the margins. It’s a bad habit. #answer #sympathy:25
    It is not a bad habit. That is to say, the Tramways take no view.
* (private) Nothing anyone should read. #answer #sympathy:25
    Ah.
-

Question 15. Do you still feel that the captain should have turned back in chapter nine?

* That’s an oddly specific form. #answer #sympathy:30 #emoji:😂:5
    It was recently revised.
* Felix. I wrote that on page 112. #answer #sympathy:30 #emoji:😮:5
    113.
-

Oh dear.
This window is closed for lunch.

* [Felix is at lunch #offline #hold:120 #cost:5]
-

I did not have lunch. I sat with the bear.
book #image #cost:5 #sympathy:40
It was handed in twenty minutes after you lost it.
I opened it to look for a name, as per procedure. On page 3 you had written “oh, get on with it”, and I laughed so that the trumpet rang.
I meant to stop. There is no form 6a. There is no question 15. I have returned 17,000 objects and never kept one overnight.

* (stern) Those notes were private. #answer #sympathy:35
    {private:You said so, and I wished to be filed under Miscellaneous. I apologise without reservation.|They were. I have no defence, and I apologise without reservation.}
* Three weeks? You’re a slow reader. #answer #sympathy:30 #emoji:😂:5
    I rationed it. Twelve pages a day. I did not want you to end.
* (wroteback) I hope you wrote back. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    On a customer’s property? Never. On 214 separate slips of paper, yes.
-

I recorded this last Tuesday and lacked the authority to send it.
notice #voice #sympathy:10
Your notes stop at page 260. You have not read the ending. Nor have I; it did not seem right to go on alone.
The item may be collected at any time. I can arrange to be behind a shelf.

* I’ll collect it from you, in person. #answer #sympathy:30 #emoji:❤️:5
    We close at ten. I shall be the one who is the colour of a fire bucket.
* Is there a form for asking the clerk out? #answer #sympathy:30 #emoji:😂:5
    There will be by ten o’clock.
-

* [The last tram #date]
- The last tram #date

tram #image #sympathy:10
The number 12, going home to the depot. I stood and watched it like a man seeing off a ship.
{wroteback:You hoped that I had written back. You need not read all 214 at once. Number 88 is rather forward.|You need not read the slips. Especially not number 88.}
I regret to report a loss. My scarf, grey, last seen around your neck.

* Which shade of grey? #answer #sympathy:40 #emoji:😂:5
    {pond:Like a pigeon with prospects.|Oh, I deserve that.}
* {found} Enquiries are at a promising stage. #answer #sympathy:40 #emoji:❤️:5
    I see. I understand that these things can take weeks.
* {not found} The object is proving hard to place. #answer #sympathy:40 #emoji:❤️:5
    Then it had better stay where it is. These things can take weeks.
-

{stern:I have also reported myself to the supervisor. She read the report twice and asked if she could come to the wedding.|I have told the bear. He took it well.}
I have bought a book. It has very wide margins. I propose to leave it on the number 12 at six tomorrow, on the seat beside me.

* I’ll bring a pencil. #answer #sympathy:50 #emoji:❤️:5
    Then I shall bring the sharpener, and we shall want for nothing.
* And if nobody hands it in? #answer #sympathy:50 #emoji:😊:5
    After ninety days it belongs to the finder. The same applies to the clerk.
-

Claim 4417 is closed, \[user\]. Under “Outcome” I have put “Found”.

The end #end
* [The end #end]
- -> END
