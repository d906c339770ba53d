// Ines: The key in the loaf

* Hello, is this the bakery? There’s a key in my bread. #answer #sympathy:25
    oh no
* (iron) Your rye is excellent, if a little high in iron. #answer #sympathy:30 #emoji:😂:5
    oh no. is it key-shaped iron
-

Are your teeth OK?? Please count them

* All present. I hit it with the knife. #answer #sympathy:25
    Oh thank goodness. I’ll bake you a new knife. *Buy. Sorry, I’ve been up since one
* Do I win something? #answer #sympathy:30 #emoji:😊:5
    My undying shame and a free bun!!
-

I’m Ines, I do nights at Grubb’s. Please don’t tell Mr Grubb
loaves #image #sympathy:10
Three hundred loaves a night and I’ve never lost so much as a hairpin

* (best) It’s the best bread in town. #answer #sympathy:30 #emoji:❤️:5
    It’s Mr Grubb’s recipe. Well. I changed the flour. And the water and the time and the shape
* Where should I bring the key? #answer #sympathy:25
    Oh, no rush! No rush at all. Any year is fine
-

Anyway it just fell in. Could happen to anyone

* It was wrapped in baking paper. #answer #sympathy:25
    It fell through some baking paper
* It was tied with a little bow. #answer #sympathy:30 #emoji:😂:5
    It was a complicated fall
-

OVEN. Don’t go away. Or do! Back soon

* [Ines is at the oven #offline #hold:120]
-

oven #video #cost:10 #sympathy:40
My favourite ten minutes. It’s called the spring. It’s had all the help it’s going to get and it just has to go for it #emoji:❤️:10 #emoji:😊:5 #emoji:👍:5
OK. It didn’t fall
door #image #sympathy:10
4 Quince Lane. It was my gran’s bakery. It’s been shut for nine years and in March I signed the lease
With all my savings. And I haven’t been in

* Since March?! #answer #sympathy:30 #emoji:😮:5
    I walk past a lot! I’ve nodded at it
* What stops you? #answer #sympathy:25
    Nothing! I get as far as the step and remember I need to be somewhere else for ever
-

As long as I don’t open it, it’s the best bakery in the world, you know?
And at Grubb’s if the bread’s bad, it’s Grubb’s bread
So on Tuesday at 4 am I thought, let the bread decide. If the key comes back, I open. If not, it wasn’t meant to be

* You wrote your number on the bag. #answer #sympathy:30 #emoji:😊:5
    Fate needs a bit of help sometimes
* Well, the bread has spoken. #answer #sympathy:30 #emoji:😂:5
    I was hoping it would mumble
* (along) Being scared just means it matters. I’ll come with you. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    I’ve got flour in my eye. Both eyes. Yes please
-

My shift ends at five. In the morning. That’s a horrible time to ask anyone to be anywhere

* Five it is. I’ll bring the key. #answer #sympathy:30 #emoji:❤️:5
    Wash it first, it’s got caraway in the teeth
* Will there be that bun? #answer #sympathy:25
    There will be SO many buns, I bake when I panic
-

* [The blue door #date]
- The blue door #date

I told Mr Grubb!!!
He said “about time”, and that he’s been telling people it’s my bread for two years. Then he gave me the good mixer and went to stand in the fridge
Now I’ve just got to paint, scrub, and not faint. See you on the other side
{along:You offered to come before I’d even asked. I keep thinking about that when I should be thinking about grouting|PS you’re very good with a broom}

* [Ines is getting the shop ready #offline #hold:240 #cost:10]
-

sign #image #sympathy:10
SOLD OUT BY NINE #emoji:🎉:10 #emoji:❤️:5 #emoji:😊:5
I burnt the first tray, like she said. I’ve never been so proud of anything so black
{best:You said it was the best in town before it had my name on. I kept that in my apron all week|{iron:A lady asked if the rye has any iron in it and I had to go and lie on the flour|A lady cried and said it tastes like it used to}}
I left a loaf on your step. Cut it carefully

* Ines. There’s a key in my bread. #answer #sympathy:50 #emoji:❤️:5
    It’s the spare. It fell in
* This one has a bow on it too. #answer #sympathy:50 #emoji:❤️:5
    It’s the spare. I’m getting very clumsy
-

You don’t have to bring this one back, \[user\]. Just use it

The end #end
* [The end #end]
- -> END
