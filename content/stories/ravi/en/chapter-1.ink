// Ravi: The parrot knows

Hi! Sorry! Strange question! Have you lost a parrot?

* I’ve never had a parrot. #answer #sympathy:25
    Ah. Well, he’s had you. He keeps reciting your phone number.
* How did you get this number? #answer #sympathy:25
    I’m so glad you asked. From the parrot.
-

I’m Ravi, night vet at Linden Street. He walked in at midnight. Walked. Through the door, behind a spaniel.
parrot #image #sympathy:10
No ring, no chip, perfect health, appalling manners. #emoji:😂:10 #emoji:❤️:5 #emoji:👍:5
He says your number, then “ring the top bell”, and then, well
witness #voice #sympathy:10

* That’s my pizza order. #answer #sympathy:30 #emoji:😂:5
    With pineapple? I’m not judging. I’ve seen what dogs eat.
* I deny everything. #answer #sympathy:30 #emoji:😊:5
    He’s just said that too! Same tone!
-

It takes them months to learn a phrase. So he lives within earshot of you. Where do you make your calls?

* The balcony. It’s the only place with signal. #answer #sympathy:25
    A clue!! I’ve always wanted one of those.
* Wait. What else does he say? #answer #sympathy:30 #emoji:😮:5
    Nothing! Hardly anything. I bet you call from a balcony. Let’s focus on the balcony.
-

Hold on, emergency. Labrador versus sock.

* [Ravi is with a patient #offline #hold:120 #cost:10]
-

Sock’s going to pull through. Here’s the rest of the ward
patients #image #sympathy:10
Ate a ribbon, bit a priest, and “seems slow”. #emoji:😂:10 #emoji:❤️:5 #emoji:😊:5

* Do you ever sleep? #answer #sympathy:25
    Tuesdays!
* (cared) And who looks after the vet? #answer #cost:15 #sympathy:60 #emoji:❤️:5
    Oh. Um. There’s a vending machine. Nobody’s asked me that, I’ve gone all warm.
-

Meanwhile the witness has found the radio
dance #video #cost:10 #sympathy:40
OK, I have to confess something, it’s been bothering me. He does say other things. In your voice.
He sings the wrong words to everything. He says “come on, little one, you can do it”, I think to a plant.
And about 3 am he sighs and says, “Well. Good night, nobody.”

* I’d like to move to another country now. #answer #sympathy:30 #emoji:😂:5
    Please don’t! I’ve only just found you!
* It’s been a quiet year. #answer #sympathy:30 #emoji:🥺:5
    Yes. I say it to the autoclave.
-

I said good night back. It seemed rude not to.

* (tomato) It’s a tomato, and it’s doing its best. #answer #sympathy:30 #emoji:😊:5
    I’m rooting for it. That’s a plant joke. I’m very tired.
* Thank you. On behalf of nobody. #answer #sympathy:30 #emoji:❤️:5
    Any time. Literally, I’m always up.
-

But here’s what’s odd. He’s got a second voice. An old lady. And it always comes straight after yours.
I can’t make it out, she says it so softly. Is this your building? I walked round on my break
balcony #image #sympathy:10
Sunflower seeds all over the pavement, under the one with the flowers.

* That’s right below mine. Mrs Abel. #answer #sympathy:25
    You know her?
* I’ve never even seen who lives there. #answer #sympathy:25
    The bell says Abel.
-

Her curtains have been shut for two days, the postman says. I don’t love that.
I rang and she said through the door she’s fine and wants no brushes. But I’d like a look. Come with me? You’re the one he trusts.

* I’ll come to the clinic at seven. #answer #sympathy:30 #emoji:❤️:5
    I’ll be the one with a parrot on.
* Is this a house call or a date? #answer #sympathy:30 #emoji:😊:5
    I’ve ironed something, so you tell me.
-

* [House call #date]
- House call #date

Update! It’s only a sprain, the people doctor agrees with me. She’s been told to rest and has told him where to put it.
We’re both expected on Sunday. There will be a pie. It wasn’t a question. #emoji:❤️:10 #emoji:😊:5 #emoji:👍:5
{tomato:She also says your tomato needs a bigger pot and less talk.|She also says she’s known the right words to those songs all along.}
Small problem. The Captain spent two nights with me, and he’s a quicker learner than I said.
So if you hear anything from downstairs in my voice, it’s out of context.

* “Would you like to have dinner, no, too formal?” #answer #sympathy:50 #emoji:😂:5
    There were forty takes. He picked the worst one.
* I heard. The answer is yes. #answer #sympathy:50 #emoji:❤️:5
    Oh! Oh good. I’ve just hugged the tortoise.
-

{cared:Friday? I’ve taken a night off. Somebody said I should be looked after.|Friday? I already know your order.}
Good night, \[user\]. From somebody.

The end #end
* [The end #end]
- -> END
